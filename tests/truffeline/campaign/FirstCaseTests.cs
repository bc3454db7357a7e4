/*
 * Plays the campaign's first case to its end, relaunches, and compares the case in the showcase
 * with what was recorded while playing. Chip positions and sheet prints are captured in the clear
 * phase of their stages, because the later comparison needs them. The test then plays into the
 * next case to see the reward used there.
 */
using Truffeline.Content;

namespace Truffeline.Tests;

public sealed class FirstCaseTests : CampaignBench
{
    private static CasePlan Plan => Campaign.Cases[0];

    private static MyPhaseManager Stage => Scenes.Find<MyPhaseManager>()!;

    [Fact]
    public void AfterARestartItHoldsWhatWasMadeAndItsRewardIsFreeInTheNextSelector()
    {
        Player.PlayUntil(() => Player.Phase is ClearEffectPhase);
        Wait(2);
        var coat = ((DipPhase)Stage.dipPhase!).dipTarget.CurrentTopping;
        // Positions are taken relative to the topping parent, since the finished item stands
        // elsewhere in the showcase and world positions would differ.
        Vector3[] fallen = [.. coat.ToppingsList.Select(chip => coat.toppingParent.ToLocal(chip.Node.Position))];
        // Requiring a sheet skips clear phases of orders without one.
        Player.PlayUntil(() => Player.Phase is ClearEffectPhase && Player.Order.Sheet is not null);
        Wait(2);
        var prints = PrintsOf(Stage.Node);
        Player.PlayStage();
        Player.PlayOut();

        RelaunchWithNothingChanged();
        Tap("OK");
        Tap("Previous case");
        Wait(1);
        Node[] shown = [.. Showcase.CurrentCase.objsInCase.Select(slot => slot.Node.Children.Single(child => child.IsRunning))];
        Assert.Equal(Plan.Slots.Select(recipe => $"{recipe.Base}").SkipLast(1), shown.Select(item => item.Name).SkipLast(1));
        Vector3[] chips =
            [.. shown[0].Children.Where(child => child.Name == $"{Plan.Slots[0].Topping}").Select(chip => chip.LocalPosition)];
        Assert.NotEmpty(chips);
        Assert.Equal(fallen, chips, (a, b) => Vector3.Distance(a, b) < 0.01f);
        Assert.Equal(GiftBox.PiecesFor(Plan.Slots[^1]), prints.Length);
        Assert.Equal(prints, PrintsOf(shown[^1]));

        Player.PlayUntil(() => Player.Phase is DigPhase);
        Player.PlayStage();
        Assert.Equal(Plan.Reward, Models.GetRawModel(1, 0)!.ChocoMaterials);
    }

    /// <summary>
    /// Sorting the encoded images makes the comparison depend on their content, not on the order of
    /// nodes in the tree.
    /// </summary>
    private static string[] PrintsOf(Node goods) =>
        [.. goods.AllBelow<SheetOnChocolate>().Select(patch => Convert.ToBase64String(patch.GetTexture()!.ToPng())).Order()];
}
