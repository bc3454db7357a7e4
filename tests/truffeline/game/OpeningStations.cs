using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>A stage that has only the two phases with which every stage opens.</summary>
public abstract class OpeningStations : Sandbox
{
    protected AutoPlayer Player { get; private set; } = null!;

    protected DigPhase Dig { get; private set; } = null!;

    protected MeltPhase Melt { get; private set; } = null!;

    protected Hand Hand => Player.Hand;

    protected static Vector2 Middle => Display.Size * new Vector2(0.5f, 0.45f);

    protected void Begin(SkinItem chocolate = SkinItem.chocolate_dark, Action<DigPhase>? alter = null)
    {
        Player = Rehearsal.Start(Runtime, Campaign.Cases[0].Slots[0] with { Chocolate = chocolate }, recipe =>
        {
            var stage = new StageBuilder(recipe);
            Dig = DigStation.Add(stage, PhaseState.Melt);
            Melt = MeltStation.Add(stage, PhaseState.GameOver);
            alter?.Invoke(Dig);
            return stage.Root;
        });

        // A marble is lent for an ad, which ends in this click.
        if (Chocolates.Of(chocolate).IsMarble)
        {
            Dig.digPhaseUI.selector.AllContents.Single(button => button.Item == chocolate).Node.Get<Button>().Click();
            StepUntil(() => Dig.CurrentState >= DigPhase.State.Dig);
        }
    }

    /// <summary>The stars that the phase's rating shows.</summary>
    protected static int Stars(RatingType phase) => UserData.Instance.Ratings[phase] + 1;
}
