/*
 * Follows interstitial, rewarded and app-open ads from the request to its one answer: the order of
 * refusals, payment, failures, pacing and the counters kept. Requests answer through Succeeded,
 * Rewarded and Failed into Outcomes, which also marks an answer given off the main thread. Launch
 * has loaded the first ads, so a conduct set after it touches only the showing and the later
 * loads.
 */
using DavodEdiraz;
using DavodEdiraz.Ads;
using DavodEdiraz.Conditions;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class FullScreenAdTests : AdSandbox
{
    [Fact]
    public void TheFirstClosedGateNamesTheRefusal()
    {
        Ship(ads => (ads.isAvailable, ads.usesAppOpenAds, ads.showsAppOpenAds) = (false, true, true));
        // Stalled loads keep the last gate, NotLoadedYet, closed to the end.
        Network.Interstitials.Conduct = Network.RewardedAds.Conduct = Conduct.Stalls;
        ((LocalAppOpenAds)Runtime.Services.AppOpenAds).Conduct = Conduct.Stalls;
        Ads.SetConditionToShow("key", ConditionFactory.NonSatisfied());
        // Asks the three formats in one turn and expects their refusals in that order; forRewarded
        // is for the gate where the rewarded ad answers differently.
        void Expect(string error, string? forRewarded = null)
        {
            Outcomes.Clear();
            Runtime.Run(() =>
            {
                Ads.ShowInterstitialWithKey("key", Succeeded, Failed);
                Ads.ShowAppOpenAdWithKey("key", Succeeded, Failed);
                Ads.ShowRewardBasedVideoWithKey("key", Rewarded, Failed);
            });
            Assert.Equal([error, error, forRewarded ?? error], Outcomes);
        }

        Expect("NotAvailable");
        Ads.isAvailable = true;
        // Neither consent nor a start is there yet: the rewarded ad names the missing start first,
        // the others the missing consent.
        Expect("NotDecidedConsent", forRewarded: "NotInitedYet");
        Ads.InitAdMediation(_ => Ads.InitAdUnits());
        Step(5);
        Expect("NotDecidedConsent");
        Consent();
        Expect("SkippedByConditionToShow");
        // Opens the gate just named while a later one is shut, so the next refusal shows which
        // gate follows.
        Ads.SetConditionToShow("key", ConditionFactory.Satisfied());
        Device.IsOnline = false;
        Expect("NotInternetReachable");
        Device.IsOnline = true;
        Expect("NotLoadedYet");

        // Only the last round got as far as asking for a loaded ad, so there is one event per
        // format.
        Assert.Single(Events("ad_interstitial_notloaded"));
        Assert.Single(Events("ad_reward_notloaded"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWatchedAdPaysOnceReportsInOrderAndIsLoadedAgain(bool fromAnotherThread)
    {
        Network.RewardedAds.AnswersFromAnotherThread = fromAnotherThread;
        Launch();
        Ads.OnAdImpressed += (type, total) => Record($"{type} {total}");
        Ads.ShowRewardBasedVideoWithKey("key", Rewarded, Failed);
        Step();
        Tap(Display.Size / 2);
        Network.RewardedAds.Click();
        Network.RewardedAds.Click();
        Wait(2.7f);
        // This is the type and total from OnAdImpressed. The payment, "Reward 1", is a label and
        // an amount, and comes later.
        Assert.Equal(["Rewarded 1"], Outcomes);
        Wait(2);

        Assert.Equal(["Rewarded 1", "Reward 1"], Outcomes);
        // Two clicks gave one click event, and the last entry is the load of the next ad.
        Assert.Equal(
            ["starttoload", "start, ad_key=key", "count, reward_count=1", "click, ad_key=key",
                "end, ad_key=key, ad_watch_all=True", "starttoload"],
            Events("ad_reward_").Select(line => line["ad_reward_".Length..]));
        Assert.True(Ads.IsRewardBasedVideoLoaded());
    }

    [Fact]
    public void ARewardThatCameTooLateDoesNotPayForTheNextSkippedAd()
    {
        Launch();
        for (var i = 0; i < 2; i++)
        {
            Ads.ShowRewardBasedVideo(Rewarded, Failed);
            CloseCard();
            // The reward comes after the card was closed. Were it kept, the second round's ad
            // would pay although it was skipped as well.
            Network.RewardedAds.Reward();
            Wait(2);
        }

        Assert.Equal(["SkippedByUser", "SkippedByUser"], Outcomes);
    }

    [Fact]
    public void AFailedShowIsAnsweredAndFailedLoadsAreRetriedSlowly()
    {
        Launch();
        // The ads loaded at launch are still held, so the requests below get as far as playing and
        // fail there; the loads that follow fail too.
        Network.Interstitials.Conduct = Network.RewardedAds.Conduct = Conduct.Fails;
        Ads.ShowInterstitial(Succeeded, Failed);
        Ads.ShowRewardBasedVideo(Rewarded, Failed);
        Wait(2);
        Assert.Equal(["FailedToPlay", "FailedToPlay"], Outcomes);
        Assert.Equal(["ad_reward_failtoload, reason=FailedToLoad:No fill"], Events("ad_reward_failtoload"));

        Network.Interstitials.Conduct = Network.RewardedAds.Conduct = Conduct.Succeeds;
        Wait(8);
        // Ten seconds have been waited since the failed shows and the network is willing again,
        // but no new load is in yet. Two seconds more are enough.
        Assert.False(Ads.IsInterstitialLoaded() || Ads.IsRewardBasedVideoLoaded());
        Wait(2);
        Assert.True(Ads.IsInterstitialLoaded() && Ads.IsRewardBasedVideoLoaded());
    }

    [Fact]
    public void InterstitialsKeepTenSecondsOfPlayBetweenThemHoweverLongThePlayerWasAway()
    {
        Launch();
        Ads.ShowInterstitial(Succeeded, Failed);
        Step();
        Tap(Display.Size / 2);
        StayAway(TimeSpan.FromHours(1));
        // The hour away doesn't count towards the ten seconds, so after nine of play the
        // interstitial is still refused.
        Wait(9);
        Assert.Equal(AdManager.Error.SkippedByConditionToShow, Ads.EnsureCanShowInterstitial());
        Assert.Empty(Events("interval_"));

        Wait(1);
        Ads.ShowInterstitial(Succeeded, Failed);
        CloseCard();
        Assert.Equal(["ok", "ok"], Outcomes);
        // Both intervals begin at ten seconds, without the hour away. The digits after the point
        // are left open, as steps add to the waits.
        Assert.Collection(
            Events("interval_"),
            line => Assert.StartsWith("interval_from_last_interstitial, interval=10.", line),
            line => Assert.StartsWith("interval_between_end_of_interstitial, interval=10.", line));
    }

    [Fact]
    public void ImpressionsReachTheirMilestonesOnceAndOutlastAWipeAndARestart()
    {
        Launch(ads => ads.showsBannerOnOpen = true);
        for (var i = 1; i <= 7; i++)
        {
            Ads.ShowInterstitialWithKey("key");
            CloseCard();
            Wait(1.2f);
            // The event comes with the fifth interstitial, and the sixth and seventh must not send
            // it again.
            Assert.Equal(i < 5 ? 0 : 1, Events("ad_impression_5_times").Length);
        }

        Assert.Equal(["001", "003", "005", "007"], Events("interstitial_impression_").Select(name => name[^3..]));
        // The wipe, the restart and ResetData must all leave the impression counts and revenue in
        // place.
        IOUtility.PlayerPrefs.DeleteExceptSettings();
        Restart();
        Ads.ResetData();
        // Seven impressions earned 0.07 dollars, and 0.07 / 7 × 1000 = 10.
        Assert.Equal(10, Ads.GetCPM(AdType.Interstitial), precision: 6);
        Assert.Equal(
            "BN:\t         1 times,\t $0.010000\nIV:\t         7 times,\t $0.070000\nRV:\t         0 times,\t $0.000000\n"
            + "AO:\t         0 times,\t $0.000000\nTOTAL:\t $0.080000",
            Ads.GetAdRevenueSummary());
    }

    /// <summary>
    /// A negative revenue still counts as an impression but adds no money. One app-open ad at 0.002
    /// gives 0.002 / 1 × 1000 = 2, and an unknown type answers -1 to both questions.
    /// </summary>
    [Theory]
    [InlineData(AdType.Banner, -1, 1, 0)]
    [InlineData(AdType.AppOpen, 0.002, 1, 2)]
    [InlineData((AdType)9, 1, -1, -1)]
    public void OnlyPositiveRevenueOfAKnownTypeIsAddedUp(AdType type, double revenue, int count, double costPerMille)
    {
        var data = new AdManager.AdData();
        Assert.Equal(count, data.AddImpression(new(revenue, "USD", "", type, "", "", "")));
        Assert.Equal(costPerMille, data.GetCostPerMille(type));
    }
}
