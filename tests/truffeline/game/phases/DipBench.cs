using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

/// <summary>A dip stage that begins at the pot, for a player who has won everything in the order.</summary>
public abstract class DipBench : StageBench
{
    protected DipPhase Dip { get; private set; } = null!;

    protected ToppingPhase Topping { get; private set; } = null!;

    protected ToppingOnDipTarget Dipped => Dip.dipTarget.CurrentTopping;

    protected void Begin(SkinItem item, SkinItem topping = SkinItem.topping_spray, Action? alter = null) =>
        Rehearse(Recipe.Dipped(item, SkinItem.chocolate_milk, topping), stage =>
        {
            foreach (var won in stage.Recipe.Picks.Where(pick => Catalogue.Of(pick).Source == ItemSource.Reward))
            {
                MySkinManager.Instance.GetSkin(won);
            }

            SkipTo(PhaseState.Dip, stage);
            DipStage.AddFromBowlOn(stage);
            (Dip, Topping) = ((DipPhase)stage.Phases.dipPhase!, (ToppingPhase)stage.Phases.toppingPhase!);
            alter?.Invoke();
        });

    /// <summary>Plays on until the topping has been picked and its selector has left.</summary>
    protected void PlayUntilToppingIsPicked() =>
        Player.PlayUntil(() => Topping.CurrentStep is { uI.selector.Node.Active: false });

    protected void PlayUntilOnStand() => Player.PlayUntil(() => Player.Phase is ClearEffectPhase, frameLimit: 1500);
}
