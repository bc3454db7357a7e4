/*
 * Shows a full-screen ad when the player returns to the game, or when other code asks for one. A
 * request passes the gates, leaves its key and callbacks in fields and hands over to the adapter.
 * The adapter's hidden or failed-to-play event later picks up the matching callback on the next
 * update and schedules the next load. SkipsAppOpenAdsOnce ties this to the rest of the class:
 * OnResume reads it before it asks for an ad.
 */
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace DavodEdiraz.Ads;

public sealed partial class AdManager
{
    /// <summary>
    /// The adapter's events carry an ad unit id but no key, so the key of the accepted request
    /// waits here for the analytics events.
    /// </summary>
    private string appOpenKey = "";
    private Action? onSuccessAppOpen;
    private Action<Error>? onFailureAppOpen;

    public delegate void AppOpenEventHandler();

    public event AppOpenEventHandler? OnAppOpenStarted;

    public event AppOpenEventHandler? OnAppOpenEnded;

    public bool ShowsAppOpenAds
    {
        get => showsAppOpenAds;
        set
        {
            // Only the change from off to on queues a load. Setting true twice queues one, and a
            // format that is not in use queues none.
            if (value && !showsAppOpenAds && usesAppOpenAds)
            {
                LoadAppOpenAd();
            }

            showsAppOpenAds = value;
        }
    }

    /// <summary>Set by whatever takes the player out of the game for a moment: the next resume shows no ad.</summary>
    public bool SkipsAppOpenAdsOnce { get; set; }

    public bool ShouldShowPreAdsDialogForAppOpenAds => adMediation is { ShouldShowPreAdsDialogForAppOpenAds: true };

    public void SetAppOpenAdsStyle(AdMediation.AppOpenAdsType style) => Adapter.AppOpenAdsStyle = style;

    public bool IsAppOpenAdLoaded() => adMediation is { IsAppOpenAdLoaded: true };

    public void LoadAppOpenAd() => QueueLoad(loadPriorityAppOpen, () => adMediation?.LoadAppOpenAd());

    public Error EnsureCanShowAppOpenAd(string key = DefaultAppOpenAdKey)
    {
        // An error from the gates wins. Whether an ad is loaded matters only once they have
        // passed.
        var error = CheckGates(usesAppOpenAds, key, showsAppOpenAds);
        return error == Error.None && !IsAppOpenAdLoaded() ? NotLoaded : error;
    }

    public void ShowAppOpenAd(Action? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null) =>
        ShowAppOpenAdWithKey(DefaultAppOpenAdKey, onSuccess, onFailure, onStart);

    public void ShowAppOpenAdWithKey(
        string key, Action? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null)
    {
        var error = EnsureCanShowAppOpenAd(key);
        if (error != Error.None)
        {
            // A refused request answers at once and leaves the key and callbacks of an earlier
            // request untouched.
            onFailure?.Invoke(error);
            return;
        }

        appOpenKey = key;
        onStart?.Invoke();
        // The flag is lowered first and the caller's callback runs second, so a callback that
        // raises the flag again is not overruled. With a null callback the sum is just the first
        // part.
        onSuccessAppOpen = (() => SkipsAppOpenAdsOnce = false) + onSuccess;
        onFailureAppOpen = (_ => SkipsAppOpenAdsOnce = false) + onFailure;
        SkipsAppOpenAdsOnce = true;
        Adapter.ShowAppOpenAd();
    }

    public void ShowAppOpenAdWithDialog(Action? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null) =>
        ShowAppOpenAdWithDialog(DefaultAppOpenAdKey, onSuccess, onFailure, onStart);

    public void ShowAppOpenAdWithDialog(
        string key, Action? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null)
    {
        // The events run ahead of the caller's own callbacks. OnAppOpenEnded follows both
        // outcomes, so a request refused in ShowAppOpenAdWithKey raises it without an
        // OnAppOpenStarted before it.
        onStart = (() => OnAppOpenStarted?.Invoke()) + onStart;
        onSuccess = (() => OnAppOpenEnded?.Invoke()) + onSuccess;
        onFailure = (_ => OnAppOpenEnded?.Invoke()) + onFailure;
        // A missing dialog and one with a delay of zero both lead straight to the ad.
        if (ShouldShowPreAdsDialogForAppOpenAds && preAdsDialog is { Delay: > 0 } dialog)
        {
            dialog.ShowAppOpenAdWithKey(key, onSuccess, onFailure, onStart);
        }
        else
        {
            ShowAppOpenAdWithKey(key, onSuccess, onFailure, onStart);
        }
    }

    /// <summary>Closes a dummy ad. Real ones close themselves.</summary>
    public void HideAppOpen()
    {
        if (ShouldUseDummyInterstitialAds())
        {
            Adapter.HideAppOpenAd(0);
        }
    }

    private void OnResume(TimeSpan span)
    {
        // Time away from the game does not count towards the intervals between ads.
        Postpone(ref datetimeOnLastInterstitial);
        Postpone(ref datetimeOnLastRewardSuccess);
        // A raised flag holds back one resume: it is read here and lowered below on both paths.
        if (!SkipsAppOpenAdsOnce)
        {
            ShowAppOpenAdWithDialog();
        }

        SkipsAppOpenAdsOnce = false;

        // MinValue marks a stamp that was never set, so it stays as it is. Other stamps move by
        // the time away: an ad ended at 12:00, the player is gone from 12:01 to 12:11, the stamp
        // becomes 12:10, and at 12:12 two minutes count.
        void Postpone(ref DateTime stamp) => stamp += stamp == DateTime.MinValue ? TimeSpan.Zero : span;
    }

    /// <summary>
    /// Meant to run once per adapter. A second call on the same one would run each handler twice
    /// per event.
    /// </summary>
    private void ListenToAppOpenAds(AdMediation adapter)
    {
        adapter.OnAppOpenAdLoaded += OnAppOpenAdLoaded;
        adapter.OnAppOpenAdFailed += OnAppOpenAdFailed;
        adapter.OnAppOpenAdFailedToPlay += OnAppOpenAdFailedToPlay;
        adapter.OnAppOpenAdShown += OnAppOpenAdShown;
        adapter.OnAppOpenAdClicked += OnAppOpenAdClicked;
        adapter.OnAppOpenAdHidden += OnAppOpenAdHidden;
        adapter.OnAppOpenAdRevenuePaid += OnAppOpenAdRevenuePaid;
    }

    private void OnAppOpenAdLoaded(string adUnitId) => ShowLog("OnAppOpenAdLoaded: " + adUnitId);

    private void OnAppOpenAdShown(string adUnitId) => ShowLog("OnAppOpenAdShown: " + adUnitId);

    private void OnAppOpenAdClicked(string adUnitId) => ShowLog("OnAppOpenAdClicked: " + adUnitId);

    private void OnAppOpenAdFailed(string adUnitId, string error)
    {
        ShowLog($"OnAppOpenAdFailed: {adUnitId} error: {error}");
        // No callback is due here, since a show request is accepted only with an ad loaded. Each
        // failure schedules one retry, whose own failure schedules the next.
        OnNextUpdate(() => ReloadAfter(intervalToRerequestForFailed, LoadAppOpenAd));
    }

    private void OnAppOpenAdFailedToPlay(string adUnitId, string error)
    {
        ShowLog($"OnAppOpenAdFailedToPlay: {adUnitId} error: {error}");
        OnNextUpdate(() =>
        {
            // Cleared before the failure callback runs, because that callback may make a new
            // request whose success callback has to survive.
            onSuccessAppOpen = null;
            Take(ref onFailureAppOpen)?.Invoke(Error.FailedToPlay);
            ReloadAfter(intervalToRerequest, LoadAppOpenAd);
        });
    }

    private void OnAppOpenAdHidden(string adUnitId)
    {
        ShowLog("OnAppOpenAdHidden: " + adUnitId);
        OnNextUpdate(() =>
        {
            onFailureAppOpen = null;
            Take(ref onSuccessAppOpen)?.Invoke();
            Events.SendEvent(EndAppOpenAdKey, appOpenKey);
            ReloadAfter(intervalToRerequest, LoadAppOpenAd);
        });
    }

    private void OnAppOpenAdRevenuePaid(string adUnitId, AdRevenue revenue)
    {
        ShowLog("OnAppOpenAdRevenuePaid: " + Amount(revenue));
        // The start event goes out with the paid impression, not when the ad appears. The format's
        // own total is ignored, because the score looks at the sum of the full-screen formats.
        CountImpression(revenue, _ =>
        {
            SendAdImpressionScore();
            Events.SendEvent(StartAppOpenAdKey, appOpenKey);
        });
    }
}
