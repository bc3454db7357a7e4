/*
 * Starts the shipped game under many conditions, such as slow or failing services, broken remote
 * values, missing assets and old or development builds, and checks that it reaches the showcase or
 * stops at the right dialog. What the start-up reads must be in place beforehand: remote values
 * and the network's conduct are set before Launch, and shipped settings are changed in the
 * callback that Launch runs between installing and starting the game. A changed NextBuild is
 * followed by Restart before the launch. Most tests then wait for the showcase and look at
 * dialogs, logs or counters.
 */
using System.Globalization;
using DavodEdiraz;
using DavodEdiraz.Ads.UI;
using DavodEdiraz.Analytics;
using DavodEdiraz.CrossPromotion;
using DavodEdiraz.Store;
using Truffeline.Content;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class LaunchTests : LaunchSandbox
{
    /// <summary>
    /// Serves as the probe for remote values: it is true by default, so false means that the remote
    /// file was taken over.
    /// </summary>
    private static bool IsNewAdType => MyABTestManager.Instance.GetBool("is_ad_new_type");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFirstLaunchOfflineReachesTheShowcaseUnaskedWithARewardedAdLoaded(bool fromAnotherThread)
    {
        var services = Runtime.Services;
        object[] all =
        [
            Network, Network.RewardedAds, services.RemoteConfig, services.MobileAnalytics, services.Social, services.Permissions,
        ];
        // OfType picks the services that can answer from another thread and silently passes over
        // any that are not a StandIn.
        all.OfType<StandIn>().ToList().ForEach(standIn => standIn.AnswersFromAnotherThread = fromAnotherThread);
        // With this culture 0.5 would be written as "0,5". The last assertion therefore shows that
        // the start of the game sets a culture with a decimal point.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };

        Game.Start(Runtime);
        ReachShowcase();

        Assert.True(MyAdManager.Instance.IsRewardBasedVideoLoaded());
        Assert.False(Dialogs.background.IsRunning);
        Assert.Equal((true, false, 1), (Network.HasUserConsent, Network.DoNotSell, Network.Starts));
        Assert.Equal("0.5", $"{0.5}");
    }

    [Fact]
    public void OnlyTheFirstLaunchOfADayIsANewLogin()
    {
        // The clock adds up: the launches come 0, 1 and 25 hours after the beginning. Only the
        // second falls on a day that already had one.
        int[] hoursLater = [0, 1, 24];
        Assert.Equal([true, false, true], hoursLater.Select(hours =>
        {
            Restart(() => Clock.Advance(TimeSpan.FromHours(hours)));
            Game.Start(Runtime);
            return RuntimeInitializer.IsNewLogin;
        }).ToList());
    }

    /// <summary>
    /// The second file breaks off in the middle of a value, so it cannot be parsed; the flag keeps
    /// its default of true and a warning is logged.
    /// </summary>
    [Theory]
    [InlineData("""{ "is_ad_new_type": false }""", false, false)]
    [InlineData("""{ "is_ad_new_type": fal""", true, true)]
    public void TheRemoteFileFlipsAFlagAndGarbageOnlyWarns(string file, bool flag, bool warns)
    {
        SetRemoteValues(file);
        Launch();
        ReachShowcase();
        Assert.Equal(flag, IsNewAdType);
        Assert.Equal(warns, Logged(LogLevel.Warning).Any(line => line.StartsWith("remote-config.json is ignored")));
        Assert.False(Dialogs.background.IsRunning);
    }

    /// <summary>
    /// Parts are compared as numbers, so 1.10 is newer than 1.9.9. A missing part counts as lower
    /// than 0, which makes 1.3 older than 1.3.0. A minimum that is no version, like "soon", is
    /// passed over, and a development build is never held back.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.3", false, true)]
    [InlineData("1.3", "1.3.0", false, true)]
    [InlineData("1.3.0", "1.3.0", false, false)]
    [InlineData("1.10", "1.9.9", false, false)]
    [InlineData("1.2.0", "soon", false, false)]
    [InlineData("1.2.0", "1.3", true, false)]
    public void AReleaseBuildThatIsTooOldMustBeUpdated(string version, string minimum, bool isDevelopment, bool mustUpdate)
    {
        NextBuild = Runtime.Build with { Version = version, Development = isDevelopment };
        Restart();
        SetRemoteValues($$"""{ "forced_min_app_version": "{{minimum}}" }""");
        Launch();
        ReachShowcase();
        Assert.Contains($"CheckMinAppVersion: current: {version}, min: {minimum}", Logged(LogLevel.Info));
        Assert.Equal(mustUpdate, Dialogs.iconDialog.IsRunning);
    }

    [Fact]
    public void TheUpdateDialogLeadsToTheStoreAndNeverCloses()
    {
        SetRemoteValues("""{ "forced_min_app_version": "99.0" }""");
        Launch();
        TapBesideDialog();
        Assert.Null(OpenedLink);
        Tap(Dialogs.iconDialogButton);
        Assert.Equal("market://details?id=com.example.truffeline", OpenedLink);
        // The dialog stays open even after the store was visited, so an outdated build cannot be
        // played on.
        Assert.True(Dialogs.iconDialog.IsRunning);
    }

    [Fact]
    public void TheLoadingScreenWaitsWithAFullBarUntilTheFetchTimesOut()
    {
        SetRemoteValues("""{ "is_ad_new_type": false }""");
        Network.Conduct = Conduct.Stalls;
        Launch();
        // The wait ends just short of the timeout, with the bar full and the game still loading;
        // one more second takes it over the limit.
        Wait(29);
        Assert.True(IsLoading);
        Assert.Equal(1, Scenes.Find<Loading>()!.slider.Value);
        Assert.True(Dialogs.indicatior.IsRunning);

        Wait(1);
        ReachShowcase();
        // The file says false, so true shows that the game went on with its defaults.
        Assert.True(IsNewAdType);

        // Lets the stalled network answer after all. The late answer must still close the
        // indicator and load an ad, although the game has long moved on.
        Network.Release();
        Wait(0.5f);
        Assert.False(Dialogs.background.IsRunning);
        Assert.True(Ads.IsRewardBasedVideoLoaded());
    }

    [Fact]
    public void AFailedFetchLeavesTheDefaults()
    {
        // Both values would show if they were used by mistake: the flag would turn false and the
        // update dialog would open.
        SetRemoteValues("""{ "is_ad_new_type": false, "forced_min_app_version": "99.0" }""");
        ((LocalRemoteConfig)Runtime.Services.RemoteConfig).Conduct = Conduct.Fails;
        Launch();
        ReachShowcase();
        Assert.True(IsNewAdType);
        Assert.False(Dialogs.background.IsRunning);
    }

    [Fact]
    public void AfterAFailedMediationTheTermsAreAskedForOnceAndTheRestGoesOn()
    {
        Network.Conduct = Conduct.Fails;
        Launch();
        Assert.True(IsLoading);
        Assert.False(Ads.IsInitedAdUnits || FirebaseAnalytics.Instance.IsActivated);
        Tap(Dialogs.iconDialogButton);
        ReachShowcase();
        Assert.True(Ads.IsInitedAdUnits && FirebaseAnalytics.Instance.IsActivated);

        // No tap follows this restart, so reaching the showcase proves that the accepted terms
        // were stored. The conduct is set to fail once more for the new run.
        Restart();
        Network.Conduct = Conduct.Fails;
        Launch();
        ReachShowcase();
    }

    [Theory]
    [InlineData("AdManager")]
    [InlineData("AdManager", "RemoteConfigManager", "ReengagementNotificationManager")]
    public void WithoutOptionalAssetsTheGameStillOpens(params string[] missing)
    {
        // The assets have to go after the installation, which provides them, and before the start,
        // which reads them. Without the ad settings the network is never started, while analytics
        // and the version check still run.
        Launch(() => Array.ForEach(missing, name => Assets.Remove($"Settings/{name}")));
        Tap(Dialogs.iconDialogButton);
        Step(15);
        ReachShowcase();
        Assert.Equal(0, Network.Starts);
        Assert.True(FirebaseAnalytics.Instance.IsActivated);
        Assert.Contains(Logged(LogLevel.Info), line => line.StartsWith("CheckMinAppVersion"));
    }

    [Fact]
    public void ADevelopmentBuildShowsDummyAds()
    {
        NextBuild = Runtime.Build with { Development = true };
        Restart();
        Launch();
        Wait(1);
        // The error callback fails the test, so a development build has to show its dummy ad even
        // though the real network was never started.
        Runtime.Run(() => MyAdManager.Instance.ShowRewardBasedVideoWithKey("Coin3x", _ => { }, error => Assert.Fail($"{error}")));
        Step(3);
        Assert.False(IsLoading);
        Assert.NotNull(Scenes.Find<EngineDummyAds>());
        Assert.Equal(0, Network.Starts);
    }

    [Fact]
    public void ABannerOpensWithTheGameAndOutlastsTheLoadingScreen()
    {
        Launch(() => ShipAds(ads => (ads.usesBanner, ads.maxAdIdsForAndroid.BannerId) = (true, "banner")));
        // Gives the game time to leave the loading screen, since the banner has to survive that
        // change of scene.
        Wait(1);
        Assert.False(IsLoading);
        Assert.Equal(BannerPlace.BottomCenter, Network.Banners.Place);
        Assert.True(Ads.IsBannerShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComingBackShowsAnAppOpenAdUnlessThePlayerFollowedALink(bool followsLink)
    {
        Launch(() => ShipAds(ads =>
            (ads.usesAppOpenAds, ads.showsAppOpenAds, ads.admobAppOpenAdIdForAndroid) = (true, true, "o")));
        Wait(1);
        var shown = 0;
        // Subscribes after the launch, so the count holds only ads shown on coming back.
        Ads.OnAppOpenStarted += () => shown++;
        if (followsLink)
        {
            // Opening a link is what sends the player away here, and the return from it must not
            // be met with an ad, even after five minutes.
            DavodEdiraz.Store.StoreManager.OpenTermsOfService();
        }

        Runtime.Pause();
        Clock.Advance(TimeSpan.FromMinutes(5));
        Runtime.Resume();
        Wait(5);
        Assert.Equal(followsLink ? 0 : 1, shown);
    }

    [Fact]
    public void CrossPromotionIsReadyOnTheFirstScreenWhenItShips()
    {
        // The page registered below carries the campaign and ad group that are added to the
        // impression link, so it answers only if the link is completed in exactly that way.
        var app = new CrossPromotionAdSetting
        {
            AppIdentifier = "other",
            VideoClip = new(2, [Art.Gift]) { Name = "clip" },
            TrackingType = CrossPromotionAdSetting.TrackingTypeEnum.Adjust,
            AdjustImpressionLink = "https://example.com/seen",
            AdjustClickLink = "https://example.com/tapped",
        };
        ((LocalWeb)Runtime.Services.Web).Pages["https://example.com/seen?campaign=com.example.truffeline&adgroup=android"] =
            new(200, "");
        Launch(() => CrossPromotionAdManager.Ship(() => new() { presetCrossPromotionAdSettings = new() { settings = [app] } }));
        Wait(1.5f);
        CrossPromotionPanel.Template.Spawn();
        Wait(0.5f);
        Assert.Contains("AnalyticsEvent:ad_crosspromotion_start, app_identifier=other, ad_file_name=clip", Logged(LogLevel.Info));
    }

    [Fact]
    public void LeavingSchedulesTheShippedNotifications()
    {
        Launch();
        Runtime.Pause();
        // The local service writes the notifications to a file, and its number of lines is taken
        // as the number scheduled.
        Assert.Equal(4, File.ReadAllLines(Path.Join(Folder, LocalNotifications.FileName)).Length);
    }
}
