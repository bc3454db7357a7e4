/*
 * Gives dipping tests a ready stage and shortcuts for playing it. Begin must come first: it builds
 * the stage through Rehearsal and fills Player, Dip and Topping, which the other members read. The
 * digging phase is replaced by one that ends at its first update.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>A dip stage that begins at the pot, for a player who has won everything in the order.</summary>
public abstract class DippingStations : Sandbox
{
    protected AutoPlayer Player { get; private set; } = null!;

    protected DipPhase Dip { get; private set; } = null!;

    protected ToppingPhase Topping { get; private set; } = null!;

    protected Hand Hand => Player.Hand;

    protected ToppingOnDipTarget Dipped => Dip.dipTarget.CurrentTopping;

    /// <summary>
    /// Read anew on each use, so it follows a resized display; 1080 by 1920 gives (540, 864).
    /// </summary>
    protected static Vector2 Middle => Display.Size * new Vector2(0.5f, 0.45f);

    protected void Begin(SkinItem item, SkinItem topping = SkinItem.topping_spray, Action? alter = null) =>
        Player = Rehearsal.Start(Runtime, Recipe.Dipped(item, SkinItem.chocolate_milk, topping), recipe =>
        {
            foreach (var won in recipe.Picks.Where(pick => Catalogue.Of(pick).Source == ItemSource.Reward))
            {
                MySkinManager.Instance.GetSkin(won);
            }

            var stage = new StageBuilder(recipe);
            stage.Phases.digPhase = stage.Root.Add(new AlreadyMelted(stage) { nextPhase = PhaseState.Dip });
            DipStage.AddFromBowlOn(stage);
            (Dip, Topping) = ((DipPhase)stage.Phases.dipPhase!, (ToppingPhase)stage.Phases.toppingPhase!);
            // Runs once Dip and Topping are set, so a test can adjust them before the stage is
            // handed over.
            alter?.Invoke();
            return stage.Root;
        });

    /// <summary>Plays on until the topping has been picked and its selector has left.</summary>
    protected void PlayUntilToppingIsPicked() =>
        Player.PlayUntil(() => Topping.CurrentStep is { uI.selector.Node.Active: false });

    protected void PlayUntilOnStand() => Player.PlayUntil(() => Player.Phase is ClearEffectPhase, frameLimit: 1500);

    /// <summary>
    /// Ratings are stored from zero, so a stored 2 means three stars.
    /// </summary>
    protected static int Stars(RatingType phase) => UserData.Instance.Ratings[phase] + 1;

    private sealed class AlreadyMelted(StageBuilder stage) : PhaseBase<PhaseState>
    {
        public override PhaseState ThisPhase => PhaseState.Dig;

        /// <summary>
        /// Digging would have melted the chosen chocolate; here its material is switched directly,
        /// so dipping starts with the recipe's kind.
        /// </summary>
        public override void OnPhaseStart() => stage.Chocolate.SwitchMaterial(stage.Recipe.Chocolate);

        public override PhaseState MyUpdate() => nextPhase;
    }
}
