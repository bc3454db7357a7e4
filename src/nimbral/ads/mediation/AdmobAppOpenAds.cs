/*
 * Manages the life of a single app-open ad, from request to disposal. Load asks for an ad only
 * from Idle; the answer is either held with an expiry time and event handlers, or dropped with a
 * failure event. Show passes to the held ad, whose own events then drive the state and are passed
 * on with the unit id. Closing or failing disposes of the ad and returns to Idle, so each ad is
 * shown once and the next needs a new Load.
 */
using Truffeline.Platform.Services;
using static DavodEdiraz.Ads.AdMediation;

namespace DavodEdiraz.Ads;

/// <summary>Loads one app-open ad, holds it for up to four hours and shows it. Events come on the network's thread.</summary>
public sealed class AdmobAppOpenAds
{
    public const string AdmobAdPlatformName = "AdMob";

    private const string NoAd = "AdMob AppOpenAd is null.";
    private const double MicrosPerUnit = 1_000_000;
    private static readonly TimeSpan ShelfLife = TimeSpan.FromHours(4);

    private IAppOpenAd? appOpenAd;
    private DateTime expireTime;
    private AdState state;

    public event OnLoadedHandler? OnLoaded;
    public event OnShownHandler? OnShown;
    public event OnClickedHandler? OnClicked;
    public event OnHiddenHandler? OnHidden;
    public event OnRevenuePaidHandler? OnRevenuePaid;
    public event OnFailedToLoadHandler? OnFailedToLoad;
    public event OnFailedToPlayHandler? OnFailedToPlay;

    /// <summary>
    /// An ad held at 10:00 expires at 14:00 and is already unavailable at exactly that time.
    /// </summary>
    public bool IsAvailable => appOpenAd != null && Now < expireTime;

    /// <summary>The held ad has waited too long to be shown. The next load replaces it.</summary>
    public bool IsExpired => state == AdState.Loaded && !IsAvailable;

    private static string UnitId => AdManager.Instance.AdmobAppOpenAdId;

    private static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

    public void Load()
    {
        // Destroying the stale ad puts the state back to Idle, which lets the check below pass.
        // While a request is running or a fresh ad is held, that check makes Load do nothing.
        if (IsExpired)
        {
            Destroy();
        }

        if (state != AdState.Idle)
        {
            return;
        }

        var unitId = UnitId;
        if (string.IsNullOrEmpty(unitId))
        {
            OnFailedToLoad?.Invoke(unitId, "Ad Unit ID must not be empty.");
            return;
        }

        state = AdState.Loading;
        Runtime.Current.Services.AppOpenAds.Load(unitId, (ad, error) =>
        {
            if (ad == null || error != null)
            {
                Destroy();
                OnFailedToLoad?.Invoke(unitId, error ?? NoAd);
                return;
            }

            Hold(ad);
            OnLoaded?.Invoke(UnitId);
        });
    }

    /// <summary>
    /// Looks only at whether an ad is held, not at its age; the caller checks IsAvailable first.
    /// </summary>
    public void Show()
    {
        if (appOpenAd is { } ad)
        {
            ad.Show();
        }
        else
        {
            OnFailedToPlay?.Invoke(UnitId, "AdMob AppOpenAd is not loaded yet.");
        }
    }

    /// <summary>
    /// May be called with no ad held. The handlers come off before the disposal, so a late event
    /// from the old ad cannot disturb the state of the next one.
    /// </summary>
    public void Destroy()
    {
        if (appOpenAd is { } ad)
        {
            ad.Opened -= Opened;
            ad.Clicked -= Clicked;
            ad.Paid -= Paid;
            ad.Closed -= Closed;
            ad.Failed -= Failed;
            ad.Dispose();
        }

        (appOpenAd, state) = (null, AdState.Idle);
    }

    private void Hold(IAppOpenAd ad)
    {
        expireTime = Now + ShelfLife;
        ad.Opened += Opened;
        ad.Clicked += Clicked;
        ad.Paid += Paid;
        ad.Closed += Closed;
        ad.Failed += Failed;
        (appOpenAd, state) = (ad, AdState.Loaded);
    }

    private void Opened()
    {
        state = AdState.Shown;
        OnShown?.Invoke(UnitId);
    }

    private void Clicked() => OnClicked?.Invoke(UnitId);

    /// <summary>
    /// The amount arrives in millionths of the currency unit: 2500 micros become 0.0025.
    /// </summary>
    private void Paid(AppOpenPayment paid)
    {
        var revenue = new AdRevenue(
            paid.Micros / MicrosPerUnit, paid.Currency, paid.Source, AdType.AppOpen, paid.SourceInstance, UnitId, paid.Precision);
        revenue.SetAdFormat("APPOPEN");
        OnRevenuePaid?.Invoke(UnitId, revenue);
    }

    /// <summary>
    /// Destroy runs before the event, so a handler of OnHidden can call Load straight away.
    /// </summary>
    private void Closed()
    {
        Destroy();
        OnHidden?.Invoke(UnitId);
    }

    private void Failed(string? error)
    {
        Destroy();
        OnFailedToPlay?.Invoke(UnitId, error ?? NoAd);
    }
}
