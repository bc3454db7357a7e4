/*
 * Tests what the player sees around an ad: the card, the dialog that announces it, the dummy ads
 * of a development build and the banner's background. Requests go through the glue or straight to
 * AdManager, and their answers collect in Outcomes, where a second answer to one request would
 * show up as an extra entry. Time is counted in frames, so the waits place each check before or
 * after a certain moment of the dialog.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.Ads.UI;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class AdScreenTests : LaunchedAdsSandbox
{
    private static PreAdsDialog Dialog => Ads.preAdsDialog!;

    [Fact]
    public void TheCardKeepsTouchesFromTheGameAndItsButtons()
    {
        Launch();
        // The button fills the whole canvas, so a tap that got past the card would be sure to add
        // "hit".
        var button = Node().AddCanvas("Game", 50).AddButton("All", null, Anchor.Center, default, Canvas.Size);
        button.Clicked += () => Outcomes.Add("hit");
        AskInterstitial();
        // The callback demands that the game sees no touch at all while this hand is at work.
        var hand = new Hand(Runtime, () => Assert.Equal(0, Touches.Count));
        hand.Wait(1);
        hand.Tap(Display.Size / 2);
        hand.Wait(5);
        Assert.Equal(["ok"], Outcomes);

        // A new hand without the callback, since this touch is meant to arrive. The card is gone
        // by now, and the same point hits the button.
        new Hand(Runtime).Tap(Display.Size / 2);
        Assert.Equal(["ok", "hit"], Outcomes);
    }

    [Fact]
    public void TheDialogAnnouncesOneAdAtATimeAndComesToRest()
    {
        Launch(usesDialog: true);
        var animation = Dialog.Node.Get<PreAdsDialogAnimation>();
        var rest = animation.icon!.AnchoredPosition;
        // The dialog must not depend on game time. Wait still works, because it counts frames.
        GameTime.Scale = 0;
        AskInterstitial();
        // Refused while the first request is being announced, which is why "FailedToPlay" comes
        // before "ok".
        AskInterstitial();
        Wait(0.25f);
        Assert.Equal(0.77f, animation.gauge!.GetRatio(), tolerance: 0.03f);
        Wait(0.7f);
        // After 0.95 seconds the dialog is still alone. The card comes up within the next half
        // second, and CloseCard relies on that.
        Assert.Null(AdCard.Showing);
        Wait(0.5f);
        Assert.Equal(0, Vector2.Distance(rest, animation.icon.AnchoredPosition), tolerance: 0.01f);
        Assert.Equal(1, animation.icon.Node.Up.Y, tolerance: 1e-5f);

        CloseCard();
        Assert.Equal(["FailedToPlay", "ok"], Outcomes);
        Assert.False(Dialog.IsShown || Dialog.Node.Active || Glue.IsInAd);
    }

    [Fact]
    public void ClosingTheDialogOnAHangingAdIsTheRequestsOnlyOutcome()
    {
        Launch();
        Network.Interstitials.Conduct = Conduct.Stalls;
        Ads.ShowInterstitialWithDialog(() => Outcomes.Add("ok"), error => Outcomes.Add($"{error}"));
        Wait(1.2f);
        CloseCard();
        // Closing the card of a stalled ad brings no answer. The dialog's own button is still off
        // here, about 1.7 seconds in, and can be tapped a second later.
        Assert.False(Dialog.closeButton.IsRunning);
        Wait(1);
        Tap(Dialog.closeButton);
        // Lets the held-back answer of the network through, which must not add a second outcome.
        Network.Interstitials.Release();
        Wait(1);
        Assert.Equal(["FailedToPlay"], Outcomes);
    }

    [Theory]
    [InlineData(0.5f, "FailedToPlay")]
    [InlineData(1.5f, "ok")]
    public void ARequestIsAnsweredEvenWhenTheDialogGoesWithItsScene(float seconds, string outcome)
    {
        Launch(usesDialog: true);
        AskInterstitial();
        Wait(seconds);
        Scenes.Define("Next", _ => { });
        Scenes.Load("Next");
        Wait(2);
        // At 0.5 seconds only the dialog was up, so there is no card and the request fails. At 1.5
        // seconds the card was already showing; it outlives the scene and answers "ok" when
        // closed.
        AdCard.Showing?.closeButton.Click();
        Step(5);
        Assert.Equal([outcome], Outcomes);
        Assert.False(Glue.IsInAd);
    }

    [Fact]
    public void ADevelopmentBuildPlaysEveryFormatOnTheDummyAndReportsItsRevenue()
    {
        NextBuild = NextBuild with { Development = true };
        // NextBuild only counts for a runtime that is started after it is set, and the constructor
        // has already started one.
        Restart();
        Launch(ads => ads.usesBanner = ads.usesAppOpenAds = ads.showsAppOpenAds = true);
        void Close(string title)
        {
            var overlay = Scenes.Find<EngineDummyAds>()!.Node;
            Assert.Contains(overlay.AllBelow<Label>(), label => label.Text == title);
            Tap(overlay.FindBelow<Button>()!);
            Assert.False(overlay.Active);
        }

        AskInterstitial();
        Close("Dummy Interstitial Ad");
        AskReward();
        Close("Dummy Rewarded Ad");
        // Coming back from a pause is what brings up the app-open ad. It has no callback here, so
        // Outcomes stays at two entries.
        Runtime.Pause();
        Runtime.Resume();
        Wait(1.1f);
        Close("Dummy AppOpen Ad");

        Assert.Equal(["ok", "paid Dummy"], Outcomes);
        Assert.Equal(0.091, Ads.GetTotalAdRevenue(), precision: 6);
        Assert.Equal(0, Network.Starts);
    }

    [Fact]
    public void ANetworkThatWantsABackgroundGetsOneThatComesAndGoesWithItsBanner()
    {
        Launch(ads => (ads.usesBanner, ads.showsBannerOnOpen) = (true, false));
        // Set before the banner is shown; opening without one leaves that moment to the test.
        Ads.maxAdIdsForAndroid.ShouldShowNimbralBannerBackground = true;
        Ads.ShowBanner();
        Wait(1);
        var background = Scenes.Find<BannerBackground>()!;

        Ads.HideBanner();
        Assert.False(background.IsRunning);
        Ads.DestroyBanner();
        // Hiding only stops the background. Destroying it takes effect by the next frame.
        Step();
        Assert.False(background.IsAlive);
    }

    [Theory]
    [InlineData(AdPosition.BottomCenter, 0f, true)]
    [InlineData(AdPosition.Centered, 0.5f, false)]
    [InlineData(AdPosition.TopLeft, 1f, true)]
    public void TheBannerBackgroundLiesWhereTheBannerDoes(AdPosition position, float height, bool hasOuterCover)
    {
        Launch(ads => ads.bannerPosition = position);
        var background = Ads.BannerBackground!;
        background.Show(default);
        Step();

        var inner = background.Node.Descendant("SafeAreaBounds/InnerCover").Get<Picture>();
        var (strip, pixels) = (inner.Rect.ScreenBounds, BannerBackground.CalcBannerHeight());
        // The factor shares out the free height. A strip of 100 pixels on a display of 960 would
        // start at 0, 430 or 860.
        Assert.Equal(0, Vector2.Distance(new(0, height * (Display.Height - pixels)), strip.Min), tolerance: 0.1f);
        Assert.Equal(0, Vector2.Distance(new(Display.Width, pixels), new(strip.Width, strip.Height)), tolerance: 0.1f);
        Assert.Equal((Color.White, hasOuterCover), (inner.Color, background.Node.Descendant("SafeAreaBounds/OuterCover").Active));
    }
}
