/*
 * Holds the values that steer AdManager: timing, ad unit ids per mediation and platform, switches
 * per format, load priorities and the behaviour of development builds. They are plain mutable
 * fields, with read-only properties over some of them for callers that only look. TrimAll
 * normalises the ids in place and should run before they are checked or handed to an SDK.
 * ShouldUseDummyInterstitialAds combines device, build and mode into the one decision whether ads
 * are simulated.
 */
using DavodEdiraz.Analytics;
using DavodEdiraz.Attributes;
using Truffeline.Platform.Services;

namespace DavodEdiraz.Ads;

public sealed partial class AdManager
{
    public bool isAvailable = true;
    /// <summary>
    /// Wait before the next load once a rewarded ad has closed or failed to play.
    /// </summary>
    public EngineTimeSpan intervalToRerequest = EngineTimeSpan.CreateFromTotalSeconds(1);
    public EngineTimeSpan intervalToRerequestForFailed = EngineTimeSpan.CreateFromTotalSeconds(10);
    /// <summary>
    /// Delay between Init and the start of the load routine; loads queued earlier wait until then.
    /// </summary>
    public EngineTimeSpan intervalInitialAdLoadRoutine = EngineTimeSpan.CreateFromTotalSeconds(5);
    /// <summary>
    /// Pause between two queued loads. At 5 seconds, three waiting loads start at about 0, 5 and 10
    /// seconds of the routine; zero or less means one load per frame. It is read again on each
    /// round, so a change applies from the next wait.
    /// </summary>
    public EngineTimeSpan intervalAdLoadRoutine = EngineTimeSpan.CreateFromTotalSeconds(5);
    /// <summary>
    /// Read by Init, which then gives the default interstitial placement its quiet-time condition;
    /// turning it off later does not remove that condition.
    /// </summary>
    public bool setsDefaultConditions = true;
    public AdMediationType mediationType = AdMediationType.ApplovinMax;
    public string AppLovinSdkKey = "";

    /// <summary>
    /// The Android sets name their platform here, while the iOS ones keep the type's default until
    /// TrimAll writes it.
    /// </summary>
    public MopubAdMediation mopubAdIdsForAndroid = new() { Platform = DevicePlatform.Android };
    public MopubAdMediation mopubAdIdsForIos = new();
    public ApplovinAdMediation maxAdIdsForAndroid = new() { Platform = DevicePlatform.Android };
    public ApplovinAdMediation maxAdIdsForIos = new();
    public IronsourceAdMediation ironsourceAdIdsForAndroid = new() { Platform = DevicePlatform.Android };
    public IronsourceAdMediation ironsourceAdIdsForIos = new();
    public AdmobAdMediation admobAdIdsForAndroid = new() { Platform = DevicePlatform.Android };
    public AdmobAdMediation admobAdIdsForIos = new();

    public bool usesBanner = true;
    public bool showsBannerOnOpen = true;
    public AdPosition bannerPosition = AdPosition.BottomCenter;
    public Template? bannerBackgroundTemplate;
    public Color bannerBackgroundColor = Color.White;
    public bool usesInterstitial = true;
    public bool usesRewardBasedVideo = true;
    public bool usesAppOpenAds;
    public bool showsAppOpenAds;
    public string admobAppOpenAdIdForAndroid = "";
    public string admobAppOpenAdIdForIos = "";
    public Template? preAdsDialogTemplate;

    /// <summary>
    /// Priorities are passed along when a load is queued, so they order only loads that wait at the
    /// same time.
    /// </summary>
    [Label("Banner")] public int loadPriorityBanner = 1;
    [Label("Interstitial")] public int loadPriorityInterstitial = 2;
    [Label("Rewarded")] public int loadPriorityReward = 3;
    [Label("AppOpen")] public int loadPriorityAppOpen = 4;
    /// <summary>
    /// The spread copies the defaults, so editing this list leaves the shared ones alone.
    /// </summary>
    public List<int> thresholdsForInterstitialImpressionEvent = [.. DefaultEventKeys.ThresholdsForInterstitialImpressionEvent];
    public bool UsesApplovinConsentFlow = true;
    public string admobAppIdForAndroid = "nimbral-demo-android";
    public string admobAppIdForIos = "nimbral-demo-ios";
    public AmazonAdIds amazonAdIdsForAndroid = new();
    public AmazonAdIds amazonAdIdsForIos = new();

    public bool showsDebugLog;
    public AdMode modeInDevelopmentBuild = AdMode.TemplateDummy;
    public Template? dummyInsterstitialAdsTemplate;
    public bool initsMainMediationSdkInDummyAdMediation;

    /// <summary>Which ads a development build shows.</summary>
    public enum AdMode
    {
        MediationTestAds = 0,
        SameAsRelease = 1,
        TemplateDummy = 2,
    }

    public bool IsAvailable => isAvailable;

    public AdMediationType MediationType => mediationType;

    public bool UsesBanner => usesBanner;

    public AdPosition BannerPosition => bannerPosition;

    public Color BannerBackgroundColor => bannerBackgroundColor;

    public bool UsesInterstitial => usesInterstitial;

    public bool UsesRewardBasedVideo => usesRewardBasedVideo;

    public bool UsesAppOpenAds => usesAppOpenAds;

    /// <summary>The same id serves every platform.</summary>
    public string AdmobAppOpenAdId => admobAppOpenAdIdForAndroid;

    public string AdmobAppIdForAndroid => admobAppIdForAndroid;

    public string AdmobAppIdForIos => admobAppIdForIos;

    /// <summary>
    /// Wraps the live list rather than copying it: callers cannot change it, but they see later
    /// edits.
    /// </summary>
    public IReadOnlyList<int> ThresholdsForInterstitialImpressionEvent => thresholdsForInterstitialImpressionEvent.AsReadOnly();

    /// <summary>
    /// Any other platform gets a new, empty set instead of null, so callers need no null check.
    /// </summary>
    public AmazonAdIds GetAmazonAdIds() => PlatformUtility.GetApplicationPlatform() switch
    {
        DevicePlatform.Android => amazonAdIdsForAndroid,
        DevicePlatform.IPhone => amazonAdIdsForIos,
        _ => new(),
    };

    /// <summary>
    /// The editor always simulates. Elsewhere it takes a development build plus either the Dummy
    /// mediation or the TemplateDummy mode, so a release build with mediationType set to Dummy
    /// still returns false.
    /// </summary>
    public bool ShouldUseDummyInterstitialAds() =>
        Device.IsEditor
        || (IsDevelopmentBuild && (mediationType == AdMediationType.Dummy || modeInDevelopmentBuild == AdMode.TemplateDummy));

    /// <summary>Tidies hand-entered settings: trims the ids and gives the id sets their own type and platform back.</summary>
    public void TrimAll()
    {
        Tidy(AdMediationType.MopubWaterfall, mopubAdIdsForAndroid, mopubAdIdsForIos);
        Tidy(AdMediationType.ApplovinMax, maxAdIdsForAndroid, maxAdIdsForIos);
        Tidy(AdMediationType.IronsourceLevelplay, ironsourceAdIdsForAndroid, ironsourceAdIdsForIos);
        admobAppIdForAndroid = admobAppIdForAndroid.Trim();
        admobAppIdForIos = admobAppIdForIos.Trim();
        admobAppOpenAdIdForAndroid = admobAppOpenAdIdForAndroid.Trim();
        admobAppOpenAdIdForIos = admobAppOpenAdIdForIos.Trim();
        // Trims in place, so the returned instance can be ignored.
        amazonAdIdsForAndroid.Trim();
        amazonAdIdsForIos.Trim();

        // Writes type and platform from the field's position, whatever was entered, so an Android
        // set can't end up marked as iOS.
        static void Tidy(AdMediationType type, AdMediation android, AdMediation ios)
        {
            (android.Type, android.Platform) = (type, DevicePlatform.Android);
            (ios.Type, ios.Platform) = (type, DevicePlatform.IPhone);
            android.Trim();
            ios.Trim();
        }
    }

    /// <summary>One platform's header-bidding ids.</summary>
    public sealed class AmazonAdIds
    {
        public string? AppId = "";
        public string? BannerId = "";
        public string? TabletBannerId = "";
        public string? InterstitialId = "";
        public string? RewardedId = "";

        /// <summary>
        /// Looks at the app id alone; single unit ids may still be missing. An id made only of
        /// spaces passes until Trim has run.
        /// </summary>
        public bool IsValid => !string.IsNullOrEmpty(AppId);

        /// <summary>
        /// Null ids stay null. Returns the same instance, which allows chaining.
        /// </summary>
        public AmazonAdIds Trim()
        {
            AppId = AppId?.Trim();
            BannerId = BannerId?.Trim();
            TabletBannerId = TabletBannerId?.Trim();
            InterstitialId = InterstitialId?.Trim();
            RewardedId = RewardedId?.Trim();
            return this;
        }
    }
}
