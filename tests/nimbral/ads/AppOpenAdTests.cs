/*
 * Checks when an app-open ad comes up as the player returns, when it has expired and what can take
 * its place. StayAway pauses, moves the clock and resumes, and AdCard.Showing then tells whether
 * an ad came up. UseAppOpenAds is handed to Launch so that an ad can load before the first
 * absence.
 */
using DavodEdiraz.Ads;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class AppOpenAdTests : AdSandbox
{
    private static readonly TimeSpan AWhile = TimeSpan.FromMinutes(1);

    private LocalAppOpenAds AppOpenNetwork => (LocalAppOpenAds)Runtime.Services.AppOpenAds;

    [Fact]
    public void AResumeShowsAnAdUnlessAnotherAdCausedIt()
    {
        Launch(UseAppOpenAds);
        Ads.ShowInterstitial();
        CloseCard();
        // The interstitial just closed accounts for this return, so no ad shows. The next return
        // has no such cause and brings one.
        StayAway(AWhile);
        Assert.Null(AdCard.Showing);

        Ads.OnAppOpenStarted += () => Outcomes.Add("started");
        Ads.OnAppOpenEnded += () => Outcomes.Add("ended");
        StayAway(AWhile);
        CloseCard();
        Assert.Equal(["started", "ended"], Outcomes);
        Assert.Equal(
            ["ad_appopen_start, ad_key=default_appopen", "ad_appopen_end, ad_key=default_appopen"], Events("ad_appopen"));
        // The ad shown has been let go, and no new one is held yet at this moment.
        Assert.Equal((0.0025, 0), (Ads.GetTotalAdRevenue(AdType.AppOpen), AppOpenNetwork.AdsHeld));
    }

    [Fact]
    public void AnExpiredAdIsReplaced()
    {
        Launch(UseAppOpenAds);
        // After 3 hours 59 minutes the ad still counts as loaded. The minute away brings it to
        // four hours, so that return shows nothing, and the steps after it load another.
        Clock.Advance(TimeSpan.FromHours(4) - AWhile);
        Assert.True(Ads.IsAppOpenAdLoaded());
        StayAway(AWhile);
        Assert.Null(AdCard.Showing);

        Step(2);
        StayAway(AWhile);
        Assert.NotNull(AdCard.Showing);
        Assert.Equal(1, AppOpenNetwork.AdsHeld);
    }

    [Fact]
    public void AnInterstitialCanStandInAndEndsAsAnAppOpenAd()
    {
        // Set before the launch, so that no app-open ad is ever loaded and only the interstitial
        // is left to show.
        AppOpenNetwork.Conduct = Conduct.Fails;
        Launch(UseAppOpenAds);
        Assert.False(Ads.IsAppOpenAdLoaded());
        Ads.SetAppOpenAdsStyle(AdMediation.AppOpenAdsType.AdmobAndInterstitial);
        Ads.ShowAppOpenAd(Succeeded, Failed);
        CloseCard();
        Wait(2);

        Assert.Equal(["ok"], Outcomes);
        // No interstitial end is reported, yet the impression counts as an interstitial's and the
        // next one is loaded.
        Assert.Empty(Events("ad_interstitial_end"));
        Assert.Equal((1, true), (Ads.GetTotalImpressionsOfInterstitials(), Ads.IsInterstitialLoaded()));
    }

    [Fact]
    public void ShowingWithoutAnAdFailsToPlayAndLoadingWithoutAnIdFailsToLoad()
    {
        var wrapper = new AdmobAppOpenAds();
        wrapper.OnFailedToPlay += (_, error) => Outcomes.Add("play: " + error);
        wrapper.OnFailedToLoad += (_, error) => Outcomes.Add("load: " + error);
        // The wrapper is used without a manager and has no id. Both calls answer before they
        // return, as no step is taken before the check.
        wrapper.Show();
        wrapper.Load();
        Assert.Equal(["play: AdMob AppOpenAd is not loaded yet.", "load: Ad Unit ID must not be empty."], Outcomes);
    }

    private static void UseAppOpenAds(AdManager ads) => ads.usesAppOpenAds = ads.showsAppOpenAds = true;
}
