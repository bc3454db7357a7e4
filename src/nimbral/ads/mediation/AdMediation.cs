/*
 * Defines the common contract that code showing ads works against, whatever network serves them.
 * Each format goes through the same calls: init, load, show, hide, with the progress kept in one
 * AdState field per format. The base methods only move those fields to Idle or Loading or do
 * nothing; an adapter overrides them and reports results through the protected Emit methods, which
 * set the later states and raise the events. InitSdk comes first, since its completion resets the
 * states.
 */
using DavodEdiraz.Attributes;
using Truffeline.Platform.Services;
using ConsentStatus = DavodEdiraz.Consent.ConsentManager.ConsentManagementPlatformStatus;

namespace DavodEdiraz.Ads;

/// <summary>
/// One network's ad-unit ids for one platform, and the adapter that serves them. It keeps a state per format and reports
/// through events, on whichever thread its network calls. By itself it starts at once and never finishes a load.
/// </summary>
public abstract partial class AdMediation
{
    public const int AmazonBannerWidth = 320;
    public const int AmazonBannerHeight = 50;
    public const int AmazonTabletBannerWidth = 728;
    public const int AmazonTabletBannerHeight = 90;
    public const int AmazonRewardedWidth = 320;
    public const int AmazonRewardedHeight = 480;
    public const string AmazonEventResponse = "amazon_ad_response";
    public const string AmazonEventError = "amazon_ad_error";

    [Disable] public AdMediationType Type;
    [Disable] public DevicePlatform Platform = DevicePlatform.IPhone;
    public AppOpenAdsType AppOpenAdsStyle = AppOpenAdsType.OnlyAdmob;
    public string BannerId = "";
    public string InterstitialId = "";
    public string RewardedVideoId = "";

    /// <summary>
    /// True until the format's first load. ApplovinAdMediation clears the flag on that load even
    /// when no header bid is asked for, so a bid is tried at most once per format and adapter.
    /// </summary>
    protected bool isFirstLoadForBanner = true;
    protected bool isFirstLoadForInterstitial = true;
    protected bool isFirstLoadForRewarded = true;
    protected AdState bannerState;
    protected AdState interstitialState;
    protected AdState rewardedState;
    protected AdState appOpenState;

    /// <summary>
    /// The usual round is Idle, Loading, Loaded, Shown and back to Idle; a failure also leads to
    /// Idle. Idle is zero, so a new adapter starts there without any init call.
    /// </summary>
    public enum AdState
    {
        Idle = 0,
        Loading = 1,
        Loaded = 2,
        Shown = 3,
    }

    public enum AppOpenAdsType
    {
        OnlyAdmob = 0,
        AdmobAndInterstitial = 1,
    }

    /// <summary>
    /// Holds the last status known. An adapter sets it before it calls OnInited, so handlers of
    /// OnInitedSdk can read it.
    /// </summary>
    public ConsentStatus ConsentManagementPlatformStatus { get; set; }

    public bool ShouldShowNimbralBannerBackground { get; set; }

    /// <summary>A banner shows as soon as it has loaded.</summary>
    public bool IsBannerLoaded => IsBannerShown;

    public bool IsBannerShown => bannerState == AdState.Shown;

    public bool IsInterstitialShown => interstitialState == AdState.Shown;

    public bool IsRewardedAdShown => rewardedState == AdState.Shown;

    /// <summary>
    /// Virtual, as the tracked state is only this class's view of the ad; ApplovinAdMediation asks
    /// the network whether the ad is ready.
    /// </summary>
    public virtual bool IsInterstitialLoaded => interstitialState == AdState.Loaded;

    public virtual bool IsRewardedAdLoaded => rewardedState == AdState.Loaded;

    public virtual bool IsAppOpenAdLoaded => appOpenState == AdState.Loaded;

    public virtual bool ShouldShowPreAdsDialogForAppOpenAds => false;

    public virtual void InitSdk()
    {
        ConsentManagementPlatformStatus = ConsentStatus.NotRequired;
        OnInited(true);
    }

    /// <summary>
    /// Answers before it returns and leaves the property untouched. An adapter that asks its
    /// network may call done later, so callers must not count on either timing.
    /// </summary>
    public virtual void UpdateConsentManagementPlatformStatus(Action<bool, ConsentStatus> done) =>
        done(true, ConsentStatus.NotRequired);

    public virtual void InitBanner() => bannerState = AdState.Idle;

    /// <summary>
    /// Without an override the state stays at Loading, since nothing here raises a loaded or failed
    /// event.
    /// </summary>
    public virtual void LoadBanner(AdPosition position) => bannerState = AdState.Loading;

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    public virtual void DestroyBanner() { }

    public virtual void InitInterstitial() => interstitialState = AdState.Idle;

    public virtual void LoadInterstitial() => interstitialState = AdState.Loading;

    public virtual void ShowInterstitial() { }

    public virtual void HideInterstitial(float delay) { }

    public virtual void InitRewardedAd() => rewardedState = AdState.Idle;

    public virtual void LoadRewardedAd() => rewardedState = AdState.Loading;

    public virtual void ShowRewardedAd() { }

    public virtual void HideRewardedAd(AdReward reward) { }

    public virtual void InitAppOpenAd() => appOpenState = AdState.Idle;

    public virtual void LoadAppOpenAd() => appOpenState = AdState.Loading;

    public virtual void ShowAppOpenAd() { }

    public virtual void HideAppOpenAd(float delay) { }

    /// <summary>
    /// Strips white space around the three ids in place. They must not be null; an empty id stays
    /// empty.
    /// </summary>
    public void Trim() =>
        (BannerId, InterstitialId, RewardedVideoId) = (BannerId.Trim(), InterstitialId.Trim(), RewardedVideoId.Trim());

    /// <summary>A fresh adapter of this <see cref="Type"/> with the same ids.</summary>
    public AdMediation? Clone()
    {
        // The choice goes by the Type field, not by the runtime class. A type without a case is
        // logged and gives null, which the caller has to handle.
        switch (Type)
        {
            case AdMediationType.ApplovinMax:
                return CopyIdsTo(new ApplovinAdMediation());
            case AdMediationType.MopubWaterfall:
                return CopyIdsTo(new MopubAdMediation());
            default:
                Log.Error("Unsupported AdMediation Type");
                return null;
        }
    }

    public override string ToString() => $"SDK [B:{BannerId}, I:{InterstitialId}, R:{RewardedVideoId}]";

    /// <summary>
    /// Type, Platform and the three ids are carried over, replacing the Type set by the copy's
    /// constructor. States, first-load flags and the remaining settings keep the new object's
    /// defaults.
    /// </summary>
    protected T CopyIdsTo<T>(T copy)
        where T : AdMediation
    {
        (copy.Type, copy.Platform) = (Type, Platform);
        (copy.BannerId, copy.InterstitialId, copy.RewardedVideoId) = (BannerId, InterstitialId, RewardedVideoId);
        return copy;
    }
}
