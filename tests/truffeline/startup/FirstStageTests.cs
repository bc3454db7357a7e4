/*
 * Plays from launch to the first clear screen, accepts the offer to triple the coins for an ad,
 * and checks the balance and the analytics, with the ad watched or closed early.
 */
using Kestrow;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class FirstStageTests : LaunchSandbox
{
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void TheAdTriplesTheCoinsOnlyIfItIsWatchedAndTheStageIsReportedInOrder(bool watches, int factor)
    {
        Launch();
        var player = new AutoPlayer(Runtime) { WatchesAds = watches };
        player.PlayUntil(() => Scenes.Find<ClearFirst>() is { } screen && AutoPlayer.CanTap(screen.coin3xButton));
        GameManagerBase.Instance.GetStageCoin(out _, out var normal);
        // The stage's own coins are not in this balance yet: a closed ad still adds them once, a
        // watched one three times.
        var before = UserData.Instance.Coin.Current;

        Tap(Scenes.Find<ClearFirst>()!.coin3xButton);
        Wait(1);
        if (!watches)
        {
            Tap(AdCard.Showing!.closeButton);
        }

        Wait(8);
        Assert.Equal(before + normal * factor, UserData.Instance.Coin.Current);

        string[] story =
        [
            "stage_first_start", "stage_start", "stage_first_end", "stage_end", "post_score", "stage_clear_001",
            "ad_reward_start", "ad_reward_end", "virtualcoin_get",
        ];
        // Other events may come in between, but a missing, repeated or misplaced one of these
        // fails.
        Assert.Equal(story, this.AnalyticsCalls("mobile").Select(call => call.Name).Where(story.Contains));
        Assert.Null(((LocalWeb)Runtime.Services.Web).LastUrl ?? OpenedLink);
    }
}
