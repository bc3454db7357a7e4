/*
 * Plays the whole campaign without ever accepting a rewarded ad, then checks what was finished,
 * owned and bought, and that a restart keeps it. The check on every frame must be in place before
 * play begins.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class AdFreeCampaignTests : CampaignBench
{
    [Fact]
    public void APlayerWhoDeclinesEveryAdFinishesTooAndBuysSomethingEveryCaseOrTwo()
    {
        Player.FramePlayed += () => Assert.False(AdCard.Showing is { IsRewarded: true });
        Player.PlayStages(count: null);
        Player.PlayOut();
        Assert.Equal(1, LastCaseReports);

        RelaunchWithNothingChanged();
        Assert.All(Campaign.Cases, (plan, setNum) =>
        {
            Assert.Equal(!plan.IsVip, Models.IsMaked(setNum));
            Assert.Equal(setNum == 0, MySkinManager.Instance.IsHasSkin(plan.Reward));
        });
        bool[] hasBought =
            [.. Campaign.Cases.Index().Where(each => !each.Item.IsVip).Select(each => Showcase.IsHasDecoration(each.Index, 1))];
        // Pairs each ordinary case with the next: bought, not, bought passes, but two misses in a
        // row fail.
        Assert.DoesNotContain((false, false), hasBought.Zip(hasBought.Skip(1)));

        RemakeASlotOfTheLastCase();
    }
}
