/*
 * Covers the way from a shipped AdManager to its first loads: starting the mediation, choosing
 * ids, queueing, bids, consent and the advertising id. Most tests set how the local services
 * behave, ship or launch the manager through AdSandbox, let steps or seconds pass, and then read
 * the network's counters, Outcomes or the log. What is to affect the first loads must be set
 * before Launch, which already steps through them.
 */
using DavodEdiraz;
using DavodEdiraz.Ads;
using Truffeline.Platform.Services;
using static DavodEdiraz.Consent.ConsentManager;

namespace Truffeline.Tests;

public sealed class AdStartTests : AdSandbox
{
    [Theory]
    [InlineData(Conduct.Succeeds, true)]
    [InlineData(Conduct.Fails, false)]
    public void EveryoneWhoWaitsHearsTheResultOnTheMainThreadAndLaterCallersHearSuccess(Conduct conduct, bool result)
    {
        Ship();
        (Network.Conduct, Network.AnswersFromAnotherThread) = (conduct, true);
        List<(bool, bool)> answers = [];
        // The second value also asks for IsInitedAdMediation, so that flag must be set before the
        // callbacks run, and after a failed start too.
        void Ask() => Ads.InitAdMediation(success => answers.Add((success, Runtime.IsMainThread && Ads.IsInitedAdMediation)));

        Ask();
        Ask();
        Step(3);
        // The first two calls wait for the same start. This one comes after its end and hears
        // success even where the start failed, without starting the network again.
        Runtime.Run(Ask);

        Assert.Equal([(result, true), (result, true), (true, true)], answers);
        Assert.Equal(1, Network.Starts);
    }

    [Theory]
    [InlineData(AdMediationType.MopubWaterfall)]
    [InlineData(AdMediationType.IronsourceLevelplay)]
    [InlineData(AdMediationType.AdmobOpenbidding)]
    public void AnUnservedNetworkReportsAFailedStart(AdMediationType type)
    {
        Ship(ads => ads.mediationType = type);
        // Begins as null, which Assert.False refuses as well, so a callback that never came fails
        // the test.
        bool? answer = null;
        Ads.InitAdMediation(success => answer = success);
        Step();
        Assert.False(answer);
    }

    [Theory]
    [InlineData(AdManager.AdMode.MediationTestAds, "test-rewarded")]
    [InlineData(AdManager.AdMode.SameAsRelease, "r")]
    public void ADevelopmentBuildChoosesItsIdsByItsMode(AdManager.AdMode mode, string unitId)
    {
        NextBuild = NextBuild with { Development = true };
        // The build is set before the restart and the ads are launched after it, so the manager is
        // made under the development build.
        Restart();
        Launch(ads => ads.modeInDevelopmentBuild = mode);
        Assert.Equal(unitId, Network.RewardedAds.UnitId);
    }

    [Theory]
    [InlineData(false, "You must set valid ids.")]
    [InlineData(true, "no template")]
    public void UnusableSettingsStillStartButLoadNothing(bool isEditor, string error)
    {
        (Device.Platform, Device.IsEditor) = (DevicePlatform.DesktopEditor, isEditor);
        Launch();
        ExpectError(error);
        // Launch has given consent, so the check passes that gate and stops at
        // NotInternetReachable, which comes before NotLoadedYet.
        Assert.Equal(AdManager.Error.NotInternetReachable, Ads.EnsureCanShowInterstitial());
    }

    [Fact]
    public void TheQueueStartsOneLoadPerTickByPriority()
    {
        // Five seconds is longer than the steps Launch takes, so the first count below is still
        // zero for each format.
        Launch(ads => (ads.intervalInitialAdLoadRoutine, ads.intervalAdLoadRoutine, ads.showsBannerOnOpen) =
            (Seconds(5), Seconds(5), true));
        // Launch has made this call already; a second one must not queue the loads twice.
        Ads.InitAdUnits();
        // The queue has to go on while game time stands still.
        GameTime.Scale = 0;

        // Each row is checked before the wait that leads to the next: rewarded, interstitial and
        // banner come five seconds apart, and the last row shows that no fourth load follows.
        foreach (var loads in new[] { (0, 0, 0), (1, 0, 0), (1, 1, 0), (1, 1, 1), (1, 1, 1) })
        {
            Assert.Equal(loads, (Network.RewardedAds.Loads, Network.Interstitials.Loads, Network.Banners.Loads));
            Wait(5);
        }

        Assert.Single(Events("ad_reward_starttoload"));
    }

    [Theory]
    [InlineData(Conduct.Succeeds, "amazon_ad_response")]
    [InlineData(Conduct.Fails, "amazon_ad_error")]
    public void OnlyTheFirstLoadOfAFormatWithASlotWaitsForABid(Conduct conduct, string attached)
    {
        var bidding = (LocalHeaderBidding)Runtime.Services.HeaderBidding;
        bidding.Conduct = Conduct.Stalls;
        Launch(ads => ads.amazonAdIdsForAndroid = new() { AppId = "app", RewardedId = "slot" });
        // The rewarded ad has a slot and is held back by the stalled bid. The interstitial has
        // none and doesn't wait.
        Assert.Equal((0, 1), (Network.RewardedAds.Loads, Network.Interstitials.Loads));

        // A failed bid lets the load go on too, with the error attached in place of the response.
        bidding.Release(conduct);
        Step(3);
        Ads.ShowRewardBasedVideo();
        CloseCard();
        Wait(2);

        // Closing the first ad led to a second load, yet the list below holds one bid request.
        Assert.Equal(("app", 2), (bidding.AppId, Network.RewardedAds.Loads));
        Assert.Equal([new BidRequest(AdShape.Rewarded, "slot", 320, 480)], bidding.Requests);
        Assert.Equal([attached], Network.RewardedAds.Attached.Keys);
    }

    [Fact]
    public void TheConsentStatusFollowsTheNetworksFlow()
    {
        Ship();
        void Review()
        {
            Ads.UpdateConsentManagementPlatformStatus((success, status) => Outcomes.Add($"{success} {status}"));
            Step(2);
        }

        // Asked before the mediation has started, so the answer is a failure with Undefined.
        Review();
        Ads.InitAdMediation(null);
        Step(2);
        Assert.Equal(ConsentManagementPlatformStatus.NotRequired, Ads.ConsentManagementPlatformStatus);
        Network.Geography = ConsentGeography.Gdpr;
        Review();
        Network.Conduct = Conduct.Fails;
        Review();

        Assert.Equal(["False Undefined", "True Obtained", "False Undefined"], Outcomes);
        // The last review told its caller Undefined, but the manager keeps the status of the last
        // one that succeeded.
        Assert.Equal(ConsentManagementPlatformStatus.Obtained, Ads.ConsentManagementPlatformStatus);
    }

    [Theory]
    [InlineData(true, "com.example.nimbral", true)]
    [InlineData(true, "com.example.other", false)]
    [InlineData(false, "com.example.nimbral", false)]
    public void OnlyADevelopmentBuildOfTheDemoTracesItsCallbacks(bool isDevelopment, string application, bool traces)
    {
        NextBuild = NextBuild with { Development = isDevelopment, ApplicationId = application };
        Restart();
        // The debug log is on in each case, so only the kind of build and the application's id
        // decide.
        Launch(ads => (ads.showsDebugLog, ads.modeInDevelopmentBuild) = (true, AdManager.AdMode.SameAsRelease));
        Assert.Equal(traces, Logged(LogLevel.Info).Contains("OnRewardedAdLoaded: r"));
    }

    [Fact]
    public void AMissingAdvertisingIdIsStillAnsweredAndOnlyTheManagerReportsIt()
    {
        ((LocalAdvertisingId)Runtime.Services.AdvertisingId).Conduct = Conduct.Fails;
        AdvertisingIdentifierObject.Instance.GetAdvertisingIdentifier(Outcomes.Add);
        // The call on the next line takes no callback, so its answer is heard only if onGotId is
        // set first.
        AdvertisingIdentifierObject.Instance.onGotId = Outcomes.Add;
        AdvertisingIdentifierObject._GetAdvertisingIdentifier("", "");
        Ads.GetAdversitingID(Outcomes.Add);
        Step(5);
        Assert.Equal(["", "", ""], Outcomes);
        Assert.Equal(1, ExpectError("ERROR: The advertising identifier is unavailable."));
    }

    [Fact]
    public void AResumeBeforeTheMediationHasStartedShowsNothing()
    {
        // App-open ads are switched on, so it is the missing start alone that keeps the card away.
        Ship(ads => ads.usesAppOpenAds = ads.showsAppOpenAds = true);
        Assert.False(Ads.IsInitedAdMediation);
        StayAway(TimeSpan.FromMinutes(1));
        Assert.Null(AdCard.Showing);
    }

    [Fact]
    public void UnreadableCountersAreWarnedOfAndStartAfresh()
    {
        IOUtility.PlayerPrefs.SaveEncryptedString("AdData", "{ broken");
        // Reading a counter over text that can't be parsed gives 0 and a warning, and does not
        // throw.
        Assert.Equal(0, Ads.GetTotalImpressionsOfBanners());
        Assert.Contains(Logged(LogLevel.Warning), line => line.Contains("AdData"));
    }

    [Fact]
    public void TidyingTrimsIdsAndRestoresTheirLabelsAndACloneKeepsThem()
    {
        // No platform is given here; TrimAll has to fill in Android for the ids held in this
        // field.
        Ship(ads => ads.maxAdIdsForAndroid = new() { Type = AdMediationType.Dummy, BannerId = " a ", InterstitialId = "b\n" });
        Ads.TrimAll();
        var clone = Assert.IsType<ApplovinAdMediation>(((AdMediation)Ads.maxAdIdsForAndroid).Clone());
        Assert.Equal((DevicePlatform.Android, "SDK [B:a, I:b, R:]"), (clone.Platform, clone.ToString()));

        // With banners off, GetAnyId passes over the banner's id and gives the interstitial's.
        Ads.usesBanner = false;
        Assert.Equal("i", new MopubAdMediation { BannerId = "b", InterstitialId = "i" }.GetAnyId());
    }
}
