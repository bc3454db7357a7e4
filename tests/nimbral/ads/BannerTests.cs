/*
 * Checks where and when a banner shows, how high it is taken to be and what a failed load leaves
 * behind. The tests ask through AdManager and compare its own view, IsBannerShown, with the
 * network's, since the two must agree.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.Ads.UI;
using DavodEdiraz.Conditions;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class BannerTests : AdSandbox
{
    [Fact]
    public void ABannerShowsWhereItWasAskedForUntilItIsHidden()
    {
        Launch();
        Ads.OnBannerExpanded += () => Outcomes.Add("expanded");
        Ads.ShowBannerWithKey("key", AdPosition.TopRight, Succeeded, Failed);
        Step(5);
        Network.Banners.Click();
        Network.Banners.Click();
        Network.Banners.SetExpanded(true);
        Step(3);
        Assert.Equal((BannerPlace.TopRight, true, true), (Network.Banners.Place, Network.Banners.IsVisible, Ads.IsBannerShown));
        Assert.Equal(["ok", "expanded"], Outcomes);
        // Each click on a banner is reported, while two clicks on one rewarded ad give a single
        // event.
        Assert.Equal(2, Events("ad_banner_click, ad_key=key").Length);

        Ads.HideBanner();
        // Hiding must stop the refreshing too, not just take the banner off the screen.
        Assert.False(Network.Banners.IsVisible || Network.Banners.IsRefreshing || Ads.IsBannerShown);
    }

    [Fact]
    public void TurningTheScreenAsksForTheBannerAgainOnlyWhileItShows()
    {
        Device.AllowedOrientations = [DeviceOrientation.Portrait, DeviceOrientation.LandscapeLeft];
        Launch(ads => ads.showsBannerOnOpen = true);
        // The banner was shown on open and is hidden before the turn, so the turn must not bring
        // it back.
        Ads.HideBanner();
        Turn(DeviceOrientation.LandscapeLeft);
        Assert.False(Ads.IsBannerShown);

        Ads.ShowBanner();
        Step(5);
        // Set only once the banner shows, so the single record can come from the turn and not from
        // ShowBanner above.
        Ads.SetConditionToShow(AdManager.DefaultBannerAdKey, ConditionFactory.Wrapped(() =>
        {
            Outcomes.Add("asked again");
            return true;
        }));
        Turn(DeviceOrientation.Portrait);
        Assert.Equal(["asked again"], Outcomes);
        Assert.True(Network.Banners.IsVisible);

        void Turn(DeviceOrientation orientation)
        {
            Device.Orientation = orientation;
            Wait(0.5f);
        }
    }

    /// <summary>
    /// At 480 dots per inch a unit is 480 / 160 = 3 pixels, so the heights are 50, 32 and 90 units
    /// and half a pixel more: 50 × 3 + 0.5 = 150.5. Android's 1600 by 2560 screen is 533 units
    /// across against 360 for 1080, which earns it the highest banner though the model is the same.
    /// </summary>
    [Theory]
    [InlineData(DevicePlatform.Android, "Phone", 1080, 1920, 150.5f)]
    [InlineData(DevicePlatform.Android, "Phone", 1920, 1080, 96.5f)]
    [InlineData(DevicePlatform.Android, "Phone", 1600, 2560, 270.5f)]
    [InlineData(DevicePlatform.IPhone, "iPhone", 1080, 1920, 150.5f)]
    [InlineData(DevicePlatform.IPhone, "iPhone", 1920, 1080, 96.5f)]
    [InlineData(DevicePlatform.IPhone, "iPad", 1536, 2048, 270.5f)]
    public void TheBannerIsAsHighAsTheNetworksMakeItForTheScreen(
        DevicePlatform platform, string model, int width, int height, float pixels)
    {
        (Device.Platform, Device.Model, Device.Dpi) = (platform, model, 480);
        Display.Resize(width, height);
        Ship();
        Assert.Equal(pixels, BannerBackground.CalcBannerHeight());
    }

    [Fact]
    public void AFailedBannerIsDestroyedAndNotLoadedAgain()
    {
        Launch();
        Network.Banners.Conduct = Conduct.Fails;
        Ads.ShowBanner(Succeeded, Failed);
        // Twelve seconds is longer than failed interstitials wait for their next try, so a second
        // load would show in the count.
        Wait(12);
        Assert.Equal(["FailedToLoad"], Outcomes);
        Assert.Equal((null, 1, false), (Network.Banners.Place, Network.Banners.Loads, Ads.IsBannerShown));
    }
}
