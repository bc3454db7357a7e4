/*
 * Shows interstitials between games and measures the time between them. A request that passes the
 * gates with an ad loaded stores its key and callbacks and hands over to the adapter, whose hidden
 * or failed-to-play event later finishes it on the next update and schedules a new load. The
 * hidden event also stamps the time and the number of games, which the interval reports and the
 * public getters read. Paid impressions arrive as a separate event and drive the counting.
 */
using System.Globalization;
using DavodEdiraz.Analytics;
using DavodEdiraz.User;
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace DavodEdiraz.Ads;

public sealed partial class AdManager
{
    private string interstitialKey = "";
    private Action? onSuccessInterstitial;
    private Action<Error>? onFailureInterstitial;
    /// <summary>
    /// Lets one ad report one click, however often it is tapped. It is lowered again when the ad is
    /// hidden.
    /// </summary>
    private bool isInterstitialClicked;
    /// <summary>
    /// Set when an ad is hidden and kept only in memory, so MinValue means none has ended in this
    /// run. OnResume moves it forward by the time spent away.
    /// </summary>
    private DateTime datetimeOnLastInterstitial;
    private int totalGamesOnLastInterstitial;

    /// <summary>Enormous until an interstitial has ended in this run.</summary>
    public TimeSpan GetTimeSpanFromLastInterstitial() => Now - datetimeOnLastInterstitial;

    public int GetTotalGamesOnLastInterstitial() => totalGamesOnLastInterstitial;

    public bool IsInterstitialLoaded() => adMediation is { IsInterstitialLoaded: true };

    public void LoadInterstitial() => QueueLoad(loadPriorityInterstitial, () =>
    {
        // Both steps sit inside the queued action, so the event marks the moment the load starts
        // and not the moment it was queued.
        Adapter.LoadInterstitial();
        Events.SendEvent(StartToLoadInterstitialAdKey);
    });

    public Error EnsureCanShowInterstitial(string key = DefaultInterstitialAdKey)
    {
        // The gates come first, so their error hides a missing ad.
        var error = CheckGates(usesInterstitial, key);
        return error == Error.None && !IsInterstitialLoaded() ? NotLoaded : error;
    }

    public void ShowInterstitial(Action? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null) =>
        _ShowInterstitial(DefaultInterstitialAdKey, onSuccess, onFailure, onStart);

    public void ShowInterstitialWithKey(
        string key, Action? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null) =>
        _ShowInterstitial(key, onSuccess, onFailure, onStart);

    public void ShowInterstitialWithDialog(Action? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null) =>
        ShowInterstitialWithDialog(DefaultInterstitialAdKey, onSuccess, onFailure, onStart);

    public void ShowInterstitialWithDialog(
        string key, Action? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null)
    {
        // The delay alone decides here. Unlike app open ads, interstitials do not ask the adapter
        // whether it wants the dialog.
        if (preAdsDialog is { Delay: > 0 } dialog)
        {
            dialog.ShowInterstitialWithKey(key, onSuccess, onFailure, onStart);
        }
        else
        {
            _ShowInterstitial(key, onSuccess, onFailure, onStart);
        }
    }

    /// <summary>Closes a dummy ad. Real ones close themselves.</summary>
    public void HideInterstitial()
    {
        if (ShouldUseDummyInterstitialAds())
        {
            Adapter.HideInterstitial(0);
            // _ShowInterstitial raised the flag. Left up after a dummy ad was closed, it would
            // make the next resume skip its app open ad.
            SkipsAppOpenAdsOnce = false;
        }
    }

    private void _ShowInterstitial(string key, Action? onSuccess, Action<Error>? onFailure, Action? onStart)
    {
        var error = EnsureCanShowInterstitial(key);
        if (error != Error.None)
        {
            // The caller is answered before the analytics event. Of the refusals, only a missing
            // ad is reported, which separates an empty stock from a closed gate.
            onFailure?.Invoke(error);
            if (error == Error.NotLoadedYet)
            {
                Events.SendEvent(NotLoadedInterstitialAdKey, key);
            }

            return;
        }

        (interstitialKey, onSuccessInterstitial, onFailureInterstitial) = (key, onSuccess, onFailure);
        // Runs once the request is accepted and before the ad covers the game, so it suits work
        // such as pausing. A refused request does not reach it.
        onStart?.Invoke();
        SkipsAppOpenAdsOnce = true;
        Adapter.ShowInterstitial();
        ShowLog("EventShowInterstitial: " + key);
        Events.SendEvent(StartInterstitialAdKey, interstitialKey);
        // Measures from the end of the previous ad to this start, as the stamp is renewed only
        // when this ad is hidden.
        ReportInterval("end-start", IntervalFromLastInterstitialKey);
    }

    private void ReportInterval(string between, EventKey<double> eventKey)
    {
        // The first interstitial of a run has nothing to measure from and reports nothing.
        // Afterwards, with an end at 12:00:00, a start at 12:01:30 gives 90 seconds and the end of
        // that ad at 12:02:00 gives 120, less any time spent away.
        if (datetimeOnLastInterstitial != DateTime.MinValue)
        {
            var seconds = GetTimeSpanFromLastInterstitial().TotalSeconds;
            ShowLog(FormattableString.Invariant($"Interstitial interval {between}: {seconds}"));
            Events.SendEvent(eventKey, seconds);
        }
    }

    private void ListenToInterstitials(AdMediation adapter)
    {
        adapter.OnInterstitialLoaded += OnInterstitialLoaded;
        // This is the adapter's event for a failed load. A loaded ad that cannot be played comes
        // through OnInterstitialFailedToPlay, and that one has a caller to answer.
        adapter.OnInterstitialFalied += OnInterstitialFailed;
        adapter.OnInterstitialFailedToPlay += OnInterstitialFailedToPlay;
        adapter.OnInterstitialShown += OnInterstitialShown;
        adapter.OnInterstitialClicked += OnInterstitialClicked;
        adapter.OnInterstitialHidden += OnInterstitialHidden;
        adapter.OnInterstitialRevenuePaid += OnInterstitialRevenuePaid;
    }

    private void OnInterstitialLoaded(string adUnitId) => ShowLog("OnInterstitialLoaded: " + adUnitId);

    private void OnInterstitialShown(string adUnitId) => ShowLog("OnInterstitialShown: " + adUnitId);

    private void OnInterstitialFailed(string adUnitId, string error)
    {
        ShowLog($"OnInterstitialFailed: {adUnitId} error: {error}");
        OnNextUpdate(() =>
        {
            Events.SendEvent(FailToLoadInterstitialAdKey, error);
            ReloadAfter(intervalToRerequestForFailed, LoadInterstitial);
        });
    }

    private void OnInterstitialFailedToPlay(string adUnitId, string error)
    {
        ShowLog($"OnInterstitialFailedToPlay: {adUnitId} error: {error}");
        OnNextUpdate(() =>
        {
            Events.SendEvent(FailToPlayInterstitialAdKey, error);
            // Cleared before the failure callback, which may make a new request with a success
            // callback of its own. The time stamp stays as it was, so an ad that did not play does
            // not restart the interval.
            onSuccessInterstitial = null;
            Take(ref onFailureInterstitial)?.Invoke(Error.FailedToPlay);
            ReloadAfter(intervalToRerequest, LoadInterstitial);
        });
    }

    private void OnInterstitialClicked(string adUnitId)
    {
        ShowLog("OnInterstitialClicked: " + adUnitId);
        OnNextUpdate(() =>
        {
            if (!isInterstitialClicked)
            {
                isInterstitialClicked = true;
                Events.SendEvent(ClickInterstitialAdKey, interstitialKey);
            }
        });
    }

    private void OnInterstitialHidden(string adUnitId)
    {
        ShowLog("OnInterstitialHidden: " + adUnitId);
        OnNextUpdate(() =>
        {
            // Has to come before the stamp is renewed, or the interval would be close to zero.
            ReportInterval("end-end", IntervalBetweenEndOfInterstitialKey);
            datetimeOnLastInterstitial = Now;
            totalGamesOnLastInterstitial = UserDataManager.Instance.GetTotalGames();
            // Sent before the success callback, because a new request made there would replace
            // interstitialKey.
            Events.SendEvent(EndInterstitialAdKey, interstitialKey);
            onFailureInterstitial = null;
            Take(ref onSuccessInterstitial)?.Invoke();
            isInterstitialClicked = false;
            ReloadAfter(intervalToRerequest, LoadInterstitial);
        });
    }

    private void OnInterstitialRevenuePaid(string adUnitId, AdRevenue revenue)
    {
        ShowLog($"OnInterstitialRevenuePaid: {adUnitId}: {Amount(revenue)}");
        CountImpression(revenue, total =>
        {
            // The total is that of interstitials and grows by one, so each threshold is met
            // exactly on its own impression: a threshold of 10 matches the tenth and not the
            // eleventh. The number becomes part of the event name.
            if (thresholdsForInterstitialImpressionEvent.Contains(total))
            {
                Events.SendUniqueEvent(new(string.Format(CultureInfo.InvariantCulture, EventName.InterstitialImpression, total)));
            }

            SendAdImpressionScore();
            Events.SendEvent(CountInterstitialAdKey, total);
        });
    }
}
