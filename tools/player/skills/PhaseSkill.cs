namespace Truffeline.Playtest;

/// <summary>A skill that applies while a phase of its type runs.</summary>
public abstract class PhaseSkill<TPhase> : Skill
    where TPhase : PhaseBase<PhaseState>
{
    public sealed override bool TryMove(AutoPlayer player) => player.Phase is TPhase phase && TryMove(player, phase);

    protected abstract bool TryMove(AutoPlayer player, TPhase phase);
}
