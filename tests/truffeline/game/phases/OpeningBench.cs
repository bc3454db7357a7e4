using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

/// <summary>A stage that has only the two phases with which every stage opens.</summary>
public abstract class OpeningBench : StageBench
{
    protected DigPhase Dig { get; private set; } = null!;

    protected MeltPhase Melt { get; private set; } = null!;

    protected void Begin(SkinItem chocolate = SkinItem.chocolate_dark, Action<DigPhase>? alter = null)
    {
        Rehearse(Campaign.Cases[0].Slots[0] with { Chocolate = chocolate }, stage =>
        {
            Dig = DigStation.Add(stage, PhaseState.Melt);
            Melt = MeltStation.Add(stage, PhaseState.GameOver);
            alter?.Invoke(Dig);
        });

        // A marble is lent for an ad, which ends in this click.
        if (Chocolates.Of(chocolate).IsMarble)
        {
            Dig.digPhaseUI.selector.AllContents.Single(button => button.Item == chocolate).Node.Get<Button>().Click();
            StepUntil(() => Dig.CurrentState >= DigPhase.State.Dig);
        }
    }
}
