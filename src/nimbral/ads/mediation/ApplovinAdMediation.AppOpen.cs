/*
 * Decides which ad serves as the app-open ad and under which events its end is reported. The
 * app-open network is tried first; with the style AdmobAndInterstitial a ready interstitial is
 * shown when that network has nothing to offer. The flag isInterstitialShownAsAppOpen remembers
 * that choice from the show until the interstitial closes or fails. InitAppOpenAd must run before
 * the app-open network can load or show anything.
 */
namespace DavodEdiraz.Ads;

// App-open ads come from a network of their own; in one style a loaded interstitial may take their place.
public sealed partial class ApplovinAdMediation
{
    private AdmobAppOpenAds? admobAppOpenAds;
    private bool isInterstitialShownAsAppOpen;

    /// <summary>
    /// Reading this can start a load, because CanShowAdmobAppOpenAd replaces an expired ad.
    /// </summary>
    public override bool IsAppOpenAdLoaded =>
        (ServesAppOpenAds && CanShowAdmobAppOpenAd()) || (FallsBackOnInterstitials && CanShowIntersitialAsAppOpenAd());

    public override bool ShouldShowPreAdsDialogForAppOpenAds => FallsBackOnInterstitials && CanShowIntersitialAsAppOpenAd();

    private bool ServesAppOpenAds => AppOpenAdsStyle == AppOpenAdsType.OnlyAdmob || FallsBackOnInterstitials;

    private bool FallsBackOnInterstitials => AppOpenAdsStyle == AppOpenAdsType.AdmobAndInterstitial;

    public override void InitAppOpenAd()
    {
        // Keeps one instance with one set of handlers, so repeated calls do not make events arrive
        // twice.
        if (admobAppOpenAds != null)
        {
            return;
        }

        admobAppOpenAds = new();
        admobAppOpenAds.OnLoaded += EmitAppOpenAdLoadedEvent;
        admobAppOpenAds.OnShown += EmitAppOpenAdShownEvent;
        admobAppOpenAds.OnClicked += EmitAppOpenAdClickedEvent;
        admobAppOpenAds.OnRevenuePaid += EmitAppOpenAdRevenuePaid;
        admobAppOpenAds.OnHidden += EmitAppOpenAdHiddenEvent;
        admobAppOpenAds.OnFailedToLoad += EmitAppOpenAdFailedEvent;
        admobAppOpenAds.OnFailedToPlay += EmitAppOpenAdFailedToPlayEvent;
    }

    public override void LoadAppOpenAd()
    {
        if (ServesAppOpenAds)
        {
            admobAppOpenAds?.Load();
        }

        if (FallsBackOnInterstitials)
        {
            LoadInterstitial();
        }
    }

    public override void ShowAppOpenAd()
    {
        // The order of the conditions matters: ShowAdmobAppOpenAd does the showing as it is
        // evaluated, and only its false result leads on to the interstitial.
        if (ServesAppOpenAds && !ShowAdmobAppOpenAd() && FallsBackOnInterstitials)
        {
            ShowInterstitialAsAppOpenAd();
        }
    }

    /// <summary>Asking is the only moment at which an expiry is noticed, so it also sends for a new ad.</summary>
    public bool CanShowAdmobAppOpenAd()
    {
        if (admobAppOpenAds is { IsExpired: true })
        {
            admobAppOpenAds.Load();
        }

        // False right after an expiry, since the load above has dropped the old ad, and false as
        // long as InitAppOpenAd has not run.
        return admobAppOpenAds is { IsAvailable: true };
    }

    public bool CanShowIntersitialAsAppOpenAd() => IsInterstitialLoaded;

    public bool ShowAdmobAppOpenAd()
    {
        if (!CanShowAdmobAppOpenAd())
        {
            return false;
        }

        isInterstitialShownAsAppOpen = false;
        admobAppOpenAds?.Show();
        return true;
    }

    public bool ShowInterstitialAsAppOpenAd()
    {
        if (!CanShowIntersitialAsAppOpenAd())
        {
            return false;
        }

        // Set before the show, because the closing or failing callback reads it to choose the
        // event.
        isInterstitialShownAsAppOpen = true;
        ShowInterstitial();
        return true;
    }

    private void OnSdkInterstitialHidden(string unitId) =>
        EndInterstitial(() => EmitInterstitialHiddenEvent(unitId), asAppOpen: () => EmitAppOpenAdHiddenEvent(unitId));

    private void OnSdkInterstitialFailedToPlay(string unitId, string error) => EndInterstitial(
        () => EmitInterstitialFailedToPlayEvent(unitId, error), asAppOpen: () => EmitAppOpenAdFailedToPlayEvent(unitId, error));

    /// <summary>
    /// The interstitial's state is reset here since the app-open events change only appOpenState;
    /// without this, LoadInterstitial would refuse to load again. Clearing the flag lets the next
    /// ordinary interstitial report as itself.
    /// </summary>
    private void EndInterstitial(Action asItself, Action asAppOpen)
    {
        interstitialState = AdState.Idle;
        (isInterstitialShownAsAppOpen ? asAppOpen : asItself)();
        isInterstitialShownAsAppOpen = false;
    }
}
