/// <summary>Brings the camera to the cooling goods, and stays there: it has no end of its own.</summary>
public sealed class CoolDownPhase : PhaseBase<PhaseState>
{
    public override PhaseState ThisPhase => PhaseState.CoolDown;

    public override IEnumerable<PhaseState> Successors => [];
}
