/*
 * Plays the entire campaign with ads allowed, relaunches, and checks the stored models against the
 * recipes they were made from. It ends by remaking a slot of the last case, to show that play
 * continues.
 */
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Tests;

public sealed class WholeCampaignTests : CampaignBench
{
    [Fact]
    public void APlayerWhoTakesEveryRewardMatchesEveryOrderAndPlaysOnAfterTheLast()
    {
        Player.WatchesAds = true;
        Player.PlayStages(count: null);
        Player.PlayOut();
        // ClearCount must equal the number of slots over all cases, and the end may be reported
        // only once.
        Assert.Equal((1, Campaign.Cases.Sum(plan => plan.Slots.Count)), (LastCaseReports, UserData.Instance.ClearCount));

        RelaunchWithNothingChanged();
        foreach (var (setNum, plan) in Campaign.Cases.Index())
        {
            Assert.True(MySkinManager.Instance.IsHasSkin(plan.Reward), $"{plan.Reward} was not won.");
            Assert.All(plan.Slots, (recipe, slot) =>
            {
                var made = Models.GetRawModel(setNum, slot)!;
                Assert.Equal(Enumerable.Repeat(recipe.Base, GiftBox.PiecesFor(recipe)), made.Shape);
                Assert.Equal((recipe.Chocolate, recipe.Box), (made.ChocoMaterials, made.BoxType));
                Assert.All(made.Toppings, chip => Assert.Equal(recipe.Topping, chip.Type));
                // A recipe without a sheet must leave no stored print; otherwise there is one per
                // piece.
                Assert.Equal(recipe.Sheet is null ? 0 : GiftBox.PiecesFor(recipe), made.Textures.Count(print => print.Length > 0));
            });
        }

        RemakeASlotOfTheLastCase();
    }
}
