/*
 * Connects the common ad contract to the mediation SDK. InitSdk subscribes to the SDK's events,
 * starts header bidding if it is configured, then starts the SDK, whose answer ends in OnInited.
 * Loads of the three formats pass through one private Load method, which guards the state and may
 * fetch a header bid first. Results come back as SDK events, which SetCallbacks translates into
 * the Emit methods of the base class. Interstitials take a detour on closing or failing, because
 * they may have been shown as app-open ads.
 */
using DavodEdiraz.Analytics;
using Truffeline.Platform.Services;
using ConsentStatus = DavodEdiraz.Consent.ConsentManager.ConsentManagementPlatformStatus;

namespace DavodEdiraz.Ads;

/// <summary>The adapter of the main mediation network. A format's first load may wait for a header bid.</summary>
public sealed partial class ApplovinAdMediation : AdMediation
{
    private const string FailedToLoad = "FailedToLoad:";
    private const string FailedToPlay = "FailedToPlay:";

    public ApplovinAdMediation() => Type = AdMediationType.ApplovinMax;

    /// <summary>
    /// Asks the SDK for this unit instead of reading interstitialState, so the answer does not
    /// depend on the order in which events were handled.
    /// </summary>
    public override bool IsInterstitialLoaded => Sdk.Interstitials.IsReady(InterstitialId);

    public override bool IsRewardedAdLoaded => Sdk.RewardedAds.IsReady(RewardedVideoId);

    private static IMediationService Sdk => Runtime.Current.Services.Mediation;

    private static AdManager.AmazonAdIds BiddingIds => AdManager.Instance.GetAmazonAdIds();

    public static BannerPlace ConvertToMaxAdPosition(AdPosition position) => position switch
    {
        AdPosition.TopLeft => BannerPlace.TopLeft,
        AdPosition.TopCenter => BannerPlace.TopCenter,
        AdPosition.TopRight => BannerPlace.TopRight,
        AdPosition.BottomLeft => BannerPlace.BottomLeft,
        AdPosition.BottomCenter => BannerPlace.BottomCenter,
        AdPosition.BottomRight => BannerPlace.BottomRight,
        _ => BannerPlace.Centered,
    };

    /// <summary>
    /// Callbacks are attached before the start so that the Initialized event cannot be missed. Call
    /// this once: each call adds another set of handlers, and events would then be reported twice.
    /// </summary>
    public override void InitSdk()
    {
        ShouldShowNimbralBannerBackground = false;
        SetCallbacks();
        if (BiddingIds is { IsValid: true, AppId: { } appId })
        {
            Runtime.Current.Services.HeaderBidding.Start(appId);
        }

        Sdk.Start(AdManager.Instance.AppLovinSdkKey);
    }

    /// <summary>
    /// On an error done gets Undefined, but the stored status keeps its earlier value. On success
    /// the stored status is refreshed first and then handed over.
    /// </summary>
    public override void UpdateConsentManagementPlatformStatus(Action<bool, ConsentStatus> done) => Sdk.ReviewConsent(error =>
    {
        if (error != null)
        {
            done(false, ConsentStatus.Undefined);
            return;
        }

        ReadConsentStatus(Sdk.Report);
        done(true, ConsentManagementPlatformStatus);
    });

    /// <summary>
    /// For a banner, loading means creating the view. The state becomes Shown as soon as it is
    /// created, ahead of the SDK's Loaded event, and further loads are ignored until a hide, a
    /// destroy or a failure sets it to Idle.
    /// </summary>
    public override void LoadBanner(AdPosition position)
    {
        var bid = new BidRequest(AdShape.Banner, BiddingIds.BannerId, AmazonBannerWidth, AmazonBannerHeight);
        Load(ref bannerState, ref isFirstLoadForBanner, bid, Sdk.Banners, BannerId, unitId =>
        {
            Sdk.Banners.Create(unitId, ConvertToMaxAdPosition(position), AdManager.Instance.BannerBackgroundColor);
            Sdk.Banners.SetRefreshing(unitId, true);
            bannerState = AdState.Shown;
        });
    }

    public override void ShowBanner() => SetBannerShown(true);

    public override void HideBanner() => SetBannerShown(false);

    public override void DestroyBanner()
    {
        if (IsBannerShown)
        {
            Sdk.Banners.Destroy(BannerId);
            bannerState = AdState.Idle;
        }
    }

    public override void LoadInterstitial()
    {
        var bid = new BidRequest(AdShape.Interstitial, BiddingIds.InterstitialId);
        var units = Sdk.Interstitials;
        Load(ref interstitialState, ref isFirstLoadForInterstitial, bid, units, InterstitialId, units.Load);
    }

    /// <summary>
    /// Readiness is not checked here. The outcome arrives later as Displayed or DisplayFailed, and
    /// the state changes only then.
    /// </summary>
    public override void ShowInterstitial() => Sdk.Interstitials.Show(InterstitialId);

    public override void LoadRewardedAd()
    {
        var bid = new BidRequest(AdShape.Rewarded, BiddingIds.RewardedId, AmazonRewardedWidth, AmazonRewardedHeight);
        var units = Sdk.RewardedAds;
        Load(ref rewardedState, ref isFirstLoadForRewarded, bid, units, RewardedVideoId, units.Load);
    }

    public override void ShowRewardedAd() => Sdk.RewardedAds.Show(RewardedVideoId);

    /// <summary>
    /// Hides the base method rather than overriding it: through a variable of this type the result
    /// is typed and not null, while through an AdMediation variable the base switch on Type runs.
    /// </summary>
    public new ApplovinAdMediation Clone() => CopyIdsTo(new ApplovinAdMediation());

    /// <summary>
    /// Common path of the three formats. With bidding ids set, the first call requests a bid and
    /// loads once it is answered; the second, after the state is Idle again, loads directly. The
    /// state is passed by reference so that each format keeps its own.
    /// </summary>
    private static void Load(
        ref AdState state, ref bool isFirstLoad, BidRequest bid, IAdUnits units, string unitId, Action<string> load)
    {
        if (state != AdState.Idle)
        {
            return;
        }

        // Must be worked out before the next line clears isFirstLoad. A first load without valid
        // bidding ids or with an empty slot id uses the flag up as well.
        var asksForBid = isFirstLoad && BiddingIds.IsValid && !string.IsNullOrEmpty(bid.SlotId);
        (state, isFirstLoad) = (AdState.Loading, false);
        if (!asksForBid)
        {
            load(unitId);
            return;
        }

        // The ad is loaded even if the bid failed; the answer is then attached under the error
        // key. It has to be attached before the load, which is what makes use of it. The state and
        // flag are set earlier because a lambda cannot capture ref parameters.
        Runtime.Current.Services.HeaderBidding.Request(bid, Sdk, (succeeded, answer) =>
        {
            units.Attach(unitId, succeeded ? AmazonEventResponse : AmazonEventError, answer);
            load(unitId);
        });
    }

    /// <summary>
    /// The amount is already in whole dollars, so unlike the micros in AdmobAppOpenAds it needs no
    /// division.
    /// </summary>
    private static AdRevenue RevenueOf(AdImpression ad, AdType type)
    {
        var revenue = new AdRevenue(ad.Dollars, "USD", ad.Network, type, ad.UnitId, ad.Placement, ad.Precision);
        revenue.SetAdFormat(ad.Format);
        return revenue;
    }

    /// <summary>
    /// Refreshing is switched together with visibility, so a hidden banner does not go on fetching
    /// ads. Hiding sets Idle, not a state of its own, which also allows LoadBanner to run again.
    /// </summary>
    private void SetBannerShown(bool isShown)
    {
        Sdk.Banners.SetRefreshing(BannerId, isShown);
        Sdk.Banners.SetVisible(BannerId, isShown);
        bannerState = isShown ? AdState.Shown : AdState.Idle;
    }

    private void SetCallbacks()
    {
        if (AnalyticsServices.IsDemoBundleId())
        {
            Sdk.LogsVerbosely = true;
        }

        // Reaches OnSdkInitialized only if attached before Sdk.Start, as InitSdk does.
        Sdk.Initialized += OnSdkInitialized;

        var banners = Sdk.Banners;
        banners.Loaded += EmitBannerLoadedEvent;
        banners.Expanded += EmitBannerExpandedEvent;
        banners.Collapsed += EmitBannerCollapsedEvent;
        banners.Clicked += EmitBannerClickedEvent;
        banners.Paid += (unitId, ad) => EmitBannerRevenuePaid(unitId, RevenueOf(ad, AdType.Banner));
        banners.LoadFailed += (unitId, message) =>
        {
            // DestroyBanner would leave it: by then the banner no longer counts as shown.
            banners.Destroy(BannerId);
            EmitBannerFailedEvent(unitId, FailedToLoad + message);
        };

        var interstitials = Sdk.Interstitials;
        interstitials.Loaded += EmitInterstitialLoadedEvent;
        interstitials.Displayed += EmitInterstitialShownEvent;
        interstitials.Clicked += EmitInterstitialClickedEvent;
        // Hidden and DisplayFailed go through methods that choose between interstitial and
        // app-open events. The other interstitial events are reported as interstitial events even
        // when the ad stands in for an app-open ad.
        interstitials.Hidden += OnSdkInterstitialHidden;
        interstitials.Paid += (unitId, ad) => EmitInterstitialRevenuePaid(unitId, RevenueOf(ad, AdType.Interstitial));
        interstitials.LoadFailed += (unitId, message) => EmitInterstitialFailedEvent(unitId, FailedToLoad + message);
        interstitials.DisplayFailed += (unitId, message) => OnSdkInterstitialFailedToPlay(unitId, FailedToPlay + message);

        var rewarded = Sdk.RewardedAds;
        rewarded.Loaded += EmitRewardedAdLoadedEvent;
        rewarded.Displayed += EmitRewardedAdShownEvent;
        rewarded.Clicked += EmitRewardedAdClickedEvent;
        rewarded.Hidden += EmitRewardedAdHiddenEvent;
        rewarded.Earned += (unitId, label, amount) => EmitRewardedAdReceivedRewardEvent(unitId, new AdReward(label, amount));
        rewarded.Paid += (unitId, ad) => EmitRewardedAdRevenuePaid(unitId, RevenueOf(ad, AdType.Rewarded));
        rewarded.LoadFailed += (unitId, message) => EmitRewardedAdFailedEvent(unitId, FailedToLoad + message);
        rewarded.DisplayFailed += (unitId, message) => EmitRewardedAdFailedToPlayEvent(unitId, FailedToPlay + message);
    }

    private void OnSdkInitialized(MediationReport report)
    {
        // Verbose logging is switched on in SetCallbacks for a demo bundle id, and the SDK's
        // debugger then opens as well.
        if (Sdk.LogsVerbosely)
        {
            Log.Info($"SUCCESS: {report.Succeeded}, COUNTRY: {report.CountryCode}, CPM: {report.Geography}");
            Sdk.OpenDebugger();
        }

        // The consent status is stored before OnInited, so that handlers of OnInitedSdk find the
        // current value.
        ReadConsentStatus(report);
        OnInited(report.Succeeded);
    }

    /// <summary>
    /// Derives the status from the reported geography alone. A value without a case leaves the
    /// stored status as it was.
    /// </summary>
    private void ReadConsentStatus(MediationReport report) => ConsentManagementPlatformStatus = report.Geography switch
    {
        ConsentGeography.NotDetermined => ConsentStatus.Undefined,
        ConsentGeography.Gdpr => ConsentStatus.Obtained,
        ConsentGeography.Other => ConsentStatus.NotRequired,
        _ => ConsentManagementPlatformStatus,
    };
}
