/*
 * Tests the rules by which the game's ad glue shows, skips or refuses an ad. Launch starts the
 * framework with chosen flags, the Ask methods send requests, and each answer lands in Outcomes as
 * text, in order of arrival. A request whose key is not live still answers "ok", so the tests also
 * look at AdCard.Showing or the ad count to tell whether an ad ran. Waiting times include the
 * second that Launch itself lets pass.
 */
using Kestrow;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class AdGlueTests : LaunchedAdsSandbox
{
    [Theory]
    [InlineData(true, 3, "NextStageNew", "ok", 1)]
    [InlineData(true, 2, "NextStageNew", "SkippedByConditionToShow", 0)]
    [InlineData(true, 3, "NextPhase", "ok", 0)]
    [InlineData(true, 3, "AfterSelect", "ok", 0)]
    [InlineData(false, 3, "NextStageNew", "ok", 0)]
    [InlineData(false, 3, "NextPhase", "ok", 1)]
    public void TheFlagPicksTheLiveKeysAndTheFirstGamesAreSpared(bool isNewType, int games, string key, string outcome, int ads)
    {
        Launch(isNewType: isNewType, games: games);
        // Gets past the ten seconds that old-style interstitials hold back, so that only the key
        // and the number of games decide.
        Wait(10);
        AskInterstitial(key);
        Assert.Equal((ads == 1, ads == 1), (AdCard.Showing != null, Glue.IsInAd));
        if (ads == 1)
        {
            CloseCard();
        }

        Assert.Equal([outcome], Outcomes);
        Assert.Equal((ads, false), (UserData.Instance.AdNumOnThisStage, Glue.IsInAd));
    }

    [Theory]
    [InlineData(8, "SkippedByConditionToShow")]
    [InlineData(9.5f, "ok")]
    public void AnOldStyleInterstitialWaitsTenSecondsFromTheStart(float seconds, string outcome)
    {
        // Launch has already spent one second: 8 makes 9 and is too early, 9.5 makes 10.5 and is
        // enough.
        Launch(isNewType: false);
        Wait(seconds);
        AskInterstitial("NextPhase");
        CloseAnyCard();
        Assert.Equal([outcome], Outcomes);
    }

    [Theory]
    [InlineData(4.5f, "SkippedByConditionToShow")]
    [InlineData(5.5f, "ok")]
    public void ANewStyleInterstitialWaitsFiveSecondsAfterAPaidReward(float seconds, string outcome)
    {
        Launch();
        AskReward();
        // The five seconds run from the payment and not from the request, so the wait may only
        // start once the reward is in.
        StepUntil(() => Outcomes.Count > 0);
        Wait(seconds);
        AskInterstitial();
        CloseAnyCard();
        Assert.Equal(["paid Reward", outcome], Outcomes);
    }

    [Fact]
    public void AStageGetsAtMostTwoAdsAfterItsSelectors()
    {
        Launch(loader: new() { interstitialNamesNew = ["AfterSelect"] });
        for (var i = 0; i < 2; i++)
        {
            AskInterstitial("AfterSelect");
            CloseCard();
        }

        // No card is closed after this request, yet it is answered "ok": the stage's two ads are
        // used up.
        AskInterstitial("AfterSelect");
        Assert.Equal(["ok", "ok", "ok"], Outcomes);
    }

    [Fact]
    public void ARefusedRequestLeavesTheRunningAdAlone()
    {
        Launch();
        AskReward();
        // Both requests come while the first ad runs. Their refusals are therefore listed before
        // its payment, and neither may clear IsInAd.
        AskReward();
        AskInterstitial();
        Step(5);
        Assert.True(Glue.IsInAd);

        Wait(3.5f);
        Assert.Equal(["NotInternetReachable", "FailedToPlay", "paid Reward"], Outcomes);
        Assert.False(Glue.IsInAd);
    }

    [Fact]
    public void TheShippedAdsLoadAtOnceAndAFailedLoadIsTriedAgainWithinASecond()
    {
        // Has to be set before Launch, because the first load happens during start-up without
        // anybody asking.
        Network.RewardedAds.Conduct = Conduct.Fails;
        Launch();
        Assert.False(Ads.IsRewardBasedVideoLoaded());
        Assert.NotEqual(0, Network.RewardedAds.Loads);

        Network.RewardedAds.Conduct = Conduct.Succeeds;
        Wait(1.3f);
        Assert.True(Ads.IsRewardBasedVideoLoaded());
    }

    [Fact]
    public void WithRewardedAdsOffTheRewardIsFree()
    {
        Network.RewardedAds.Conduct = Conduct.Fails;
        Launch(loader: new() { isRewardEnable = false });
        AskReward();
        // Nothing follows "paid " because the reward carries no label. The network fails
        // throughout, so no ad can have earned it.
        Assert.Equal(["paid "], Outcomes);
        Assert.True(Glue.IsRewardBasedVideoLoaded());
    }

    /// <summary>
    /// CloseCard needs a card to be showing, and in the rows that expect a skip there is none.
    /// </summary>
    private void CloseAnyCard()
    {
        if (AdCard.Showing is not null)
        {
            CloseCard();
        }
    }
}
