/*
 * Imitates a whole ad network without any real one, so that code using AdMediation can go through
 * its full course of events. Loads raise their loaded event before they return, and shows open the
 * overlay, raise the shown event and schedule a small payment. The hide methods finish the ad
 * later, after a delay or some frames, and raise the closing events. Starting is inherited from
 * the base class and succeeds at once.
 */
using DavodEdiraz.Ads.UI;

namespace DavodEdiraz.Ads;

/// <summary>Fakes ads for development: loads succeed at once, a show opens an overlay and earns a little a frame later.</summary>
public sealed class EngineDummyAdMediation : AdMediation
{
    public const string AppOpenId = "N/A";

    private const int FramesUntilReward = 5;

    private readonly EngineDummyAds? dummy;

    /// <summary>
    /// The overlay is optional: without it nothing is drawn, but the events are raised just the
    /// same. An overlay that is passed in starts hidden.
    /// </summary>
    public EngineDummyAdMediation(EngineDummyAds? dummy = null)
    {
        this.dummy = dummy;
        dummy?.Hide();
    }

    public override bool ShouldShowPreAdsDialogForAppOpenAds => true;

    private static Behaviour Host => MainThreadActionContainer.Instance;

    public override void LoadBanner(AdPosition position)
    {
        EmitBannerLoadedEvent(BannerId);
        PayNextFrame(0.001, AdType.Banner, BannerId, EmitBannerRevenuePaid);
    }

    public override void HideBanner() => bannerState = AdState.Idle;

    public override void LoadInterstitial() => EmitInterstitialLoadedEvent(InterstitialId);

    public override void ShowInterstitial()
    {
        dummy?.Show(EngineDummyAds.AdType.Interstitial);
        EmitInterstitialShownEvent(InterstitialId);
        PayNextFrame(0.03, AdType.Interstitial, InterstitialId, EmitInterstitialRevenuePaid);
    }

    /// <summary>
    /// Until the delay is over the ad still counts as shown; the overlay closes first and the
    /// hidden event follows.
    /// </summary>
    public override void HideInterstitial(float delay) => Host.DoAfterSecondsRealtime(delay, () =>
    {
        dummy?.Hide(EngineDummyAds.AdType.Interstitial);
        EmitInterstitialHiddenEvent(InterstitialId);
    });

    public override void LoadRewardedAd() => EmitRewardedAdLoadedEvent(RewardedVideoId);

    public override void ShowRewardedAd()
    {
        dummy?.Show(EngineDummyAds.AdType.Rewarded);
        EmitRewardedAdShownEvent(RewardedVideoId);
        PayNextFrame(0.04, AdType.Rewarded, RewardedVideoId, EmitRewardedAdRevenuePaid);
    }

    /// <summary>
    /// The reward is reported before the close, so a handler that settles things on hiding already
    /// knows of it. The caller chooses the reward, and it is passed on unchanged after 5 frames.
    /// </summary>
    public override void HideRewardedAd(AdReward reward) => Host.DoAfterFrames(FramesUntilReward, () =>
    {
        dummy?.Hide(EngineDummyAds.AdType.Rewarded);
        EmitRewardedAdReceivedRewardEvent(RewardedVideoId, reward);
        EmitRewardedAdHiddenEvent(RewardedVideoId);
    });

    public override void LoadAppOpenAd() => EmitAppOpenAdLoadedEvent(AppOpenId);

    public override void ShowAppOpenAd()
    {
        dummy?.Show(EngineDummyAds.AdType.AppOpen);
        EmitAppOpenAdShownEvent(AppOpenId);
        PayNextFrame(0.02, AdType.AppOpen, AppOpenId, EmitAppOpenAdRevenuePaid);
    }

    public override void HideAppOpenAd(float delay) => Host.DoAfterSecondsRealtime(delay, () =>
    {
        dummy?.Hide(EngineDummyAds.AdType.AppOpen);
        EmitAppOpenAdHiddenEvent(AppOpenId);
    });

    /// <summary>
    /// The payment waits for the next frame so that it comes after the loaded or shown event. The
    /// format name is the enum name in capitals: AppOpen gives APPOPEN, the same text
    /// AdmobAppOpenAds uses.
    /// </summary>
    private static void PayNextFrame(double dollars, AdType type, string unitId, OnRevenuePaidHandler emit)
    {
        var revenue = new AdRevenue(dollars, "USD", "Dummy", type, unitId, "", "");
        revenue.SetAdFormat(type.ToString().ToUpperInvariant());
        Host.DoOnNextFrame(() => emit(unitId, revenue));
    }
}
