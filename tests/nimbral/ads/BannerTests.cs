using DavodEdiraz.Ads;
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
        Assert.Equal(2, Events("ad_banner_click, ad_key=key").Length);

        Ads.HideBanner();
        Assert.False(Network.Banners.IsVisible || Network.Banners.IsRefreshing || Ads.IsBannerShown);
    }

    [Fact]
    public void TurningTheScreenAsksForTheBannerAgainOnlyWhileItShows()
    {
        Device.AllowedOrientations = [DeviceOrientation.Portrait, DeviceOrientation.LandscapeLeft];
        Launch(ads => ads.showsBannerOnOpen = true);
        Ads.HideBanner();
        Turn(DeviceOrientation.LandscapeLeft);
        Assert.False(Ads.IsBannerShown);

        Ads.ShowBanner();
        Step(5);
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

    [Fact]
    public void AFailedBannerIsDestroyedAndNotLoadedAgain()
    {
        Launch();
        Network.Banners.Conduct = Conduct.Fails;
        Ads.ShowBanner(Succeeded, Failed);
        Wait(12);
        Assert.Equal(["FailedToLoad"], Outcomes);
        Assert.Equal((null, 1, false), (Network.Banners.Place, Network.Banners.Loads, Ads.IsBannerShown));
    }
}
