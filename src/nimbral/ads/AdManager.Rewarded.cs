/*
 * Takes a rewarded video from load to payout and back to the next load. A show request passes the
 * gates, stores its key and callbacks in shared fields and hands over to the adapter, whose events
 * then drive everything else. The reward event only records what was earned; the hidden event
 * settles the request, because by then it is known whether a reward came. Most handlers move their
 * work to the next update, and a failed load, a failed play and a closed ad each schedule a
 * reload. One set of fields serves one ad at a time, so handlers empty the callbacks before
 * calling them.
 */
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace DavodEdiraz.Ads;

public sealed partial class AdManager
{
    /// <summary>
    /// Placement key of the ad last shown. The adapter's events carry only an ad unit id, so
    /// analytics take the placement from here.
    /// </summary>
    private string rewardKey = "";
    private Action<AdReward>? onSuccessRewardBasedVideo;
    private Action<Error>? onFailureRewardBasedVideo;
    private AdReward? reward;
    /// <summary>
    /// Limits the click event to one per ad, however often the user taps; closing the ad resets it.
    /// </summary>
    private bool isRewardBasedVideoClicked;
    /// <summary>
    /// Starts at DateTime's minimum, so a condition such as "at least 10 seconds since the last
    /// reward" holds before anything has been earned.
    /// </summary>
    private DateTime datetimeOnLastRewardSuccess;

    /// <summary>Enormous until a rewarded ad has paid in this run.</summary>
    public TimeSpan GetTimeSpanFromLastRewardSuccess() => Now - datetimeOnLastRewardSuccess;

    /// <summary>
    /// False while there is no mediation at all, as the pattern does not match null.
    /// </summary>
    public bool IsRewardBasedVideoLoaded() => adMediation is { IsRewardedAdLoaded: true };

    /// <summary>
    /// Only queues the load. The adapter call and the analytics event happen when the load routine
    /// reaches this entry, so the event marks the real start.
    /// </summary>
    public void LoadRewardedAd() => QueueLoad(loadPriorityReward, () =>
    {
        Adapter.LoadRewardedAd();
        Events.SendEvent(StartToLoadRewardAdKey);
    });

    public void ShowRewardBasedVideo(
        Action<AdReward>? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null) =>
        _ShowRewardBasedVideo(DefaultRewardBasedVideoAdKey, onSuccess, onFailure, onStart);

    public void ShowRewardBasedVideoWithKey(
        string key, Action<AdReward>? onSuccess = null, Action<Error>? onFailure = null, Action? onStart = null) =>
        _ShowRewardBasedVideo(key, onSuccess, onFailure, onStart);

    /// <summary>Closes a dummy ad, with its reward. Real ones close themselves.</summary>
    public void HideRewardBasedVideo()
    {
        if (ShouldUseDummyInterstitialAds())
        {
            Adapter.HideRewardedAd(new AdReward("Dummy", 1));
            SkipsAppOpenAdsOnce = false;
        }
    }

    private void _ShowRewardBasedVideo(string key, Action<AdReward>? onSuccess, Action<Error>? onFailure, Action? onStart)
    {
        // Unlike the other formats, this one asks about initialisation before consent.
        var error = CheckGates(usesRewardBasedVideo, key);
        if (error != Error.None)
        {
            // CheckGates tests consent before initialisation, so the order is turned round here.
            // With neither consent nor ad units the caller gets NotInitedYet; with ad units ready
            // but no consent it gets NotDecidedConsent.
            onFailure?.Invoke(error == Error.NotDecidedConsent && !IsInitedAdUnits ? Error.NotInitedYet : error);
        }
        else if (IsRewardBasedVideoLoaded())
        {
            // A reward that came too late for its own ad must not pay for this one.
            reward = null;
            (rewardKey, onSuccessRewardBasedVideo, onFailureRewardBasedVideo) = (key, onSuccess, onFailure);
            // Runs after the callbacks are stored and before the adapter takes over, so it is the
            // caller's last step ahead of the ad.
            onStart?.Invoke();
            SkipsAppOpenAdsOnce = true;
            Adapter.ShowRewardedAd();
        }
        else if (onFailure != null)
        {
            // NotLoaded depends on the connection: offline it is NotInternetReachable, and no
            // event is sent for that case.
            if (NotLoaded == Error.NotLoadedYet)
            {
                Events.SendEvent(NotLoadedRewardAdKey, key);
            }

            onFailure(NotLoaded);
        }
    }

    /// <summary>
    /// Subscribes each handler once per call, so a second call with the same adapter would make
    /// every event count twice.
    /// </summary>
    private void ListenToRewardedAds(AdMediation adapter)
    {
        adapter.OnRewardedAdLoaded += OnRewardedAdLoaded;
        adapter.OnRewardedAdFailed += OnRewardedAdFailed;
        adapter.OnRewardedAdFailedToPlay += OnRewardedAdFailedToPlay;
        adapter.OnRewardedAdShown += OnRewardedAdShown;
        adapter.OnRewardedAdClicked += OnRewardedAdClicked;
        adapter.OnRewardedAdReceivedReward += OnRewardedAdReceivedReward;
        adapter.OnRewardedAdHidden += OnRewardedAdHidden;
        adapter.OnRewardedAdRevenuePaid += OnRewardedAdRevenuePaid;
    }

    private void OnRewardedAdLoaded(string adUnitId) => ShowLog("OnRewardedAdLoaded: " + adUnitId);

    private void OnRewardedAdShown(string adUnitId)
    {
        ShowLog("OnRewardedAdShown: " + adUnitId);
        Events.SendEvent(StartRewardAdKey, rewardKey);
    }

    private void OnRewardedAdFailed(string adUnitId, string error)
    {
        ShowLog($"OnRewardedAdFailed: {adUnitId} error: {error}");
        OnNextUpdate(() =>
        {
            Events.SendEvent(FailToLoadRewardAdKey, error);
            // A failed load waits for the longer interval, 10 seconds by default against 1 second
            // after a closed ad, so that a network without ads is not asked constantly.
            ReloadAfter(intervalToRerequestForFailed, LoadRewardedAd);
        });
    }

    private void OnRewardedAdFailedToPlay(string adUnitId, string error)
    {
        ShowLog($"OnRewardedAdFailedToPlay: {adUnitId} error: {error}");
        OnNextUpdate(() =>
        {
            Events.SendEvent(FailToPlayRewardAdKey, error);
            // The success callback is dropped without a call, so this request can end only in
            // failure.
            onSuccessRewardBasedVideo = null;
            Take(ref onFailureRewardBasedVideo)?.Invoke(Error.FailedToPlay);
            ReloadAfter(intervalToRerequest, LoadRewardedAd);
        });
    }

    private void OnRewardedAdClicked(string adUnitId)
    {
        ShowLog("OnRewardedAdClicked: " + adUnitId);
        OnNextUpdate(() =>
        {
            if (!isRewardBasedVideoClicked)
            {
                isRewardBasedVideoClicked = true;
                Events.SendEvent(ClickRewardAdKey, rewardKey);
            }
        });
    }

    private void OnRewardedAdReceivedReward(string adUnitId, AdReward reward)
    {
        ShowLog(FormattableString.Invariant(
            $"OnRewardedAdReceivedReward: {adUnitId} label:{reward.Label} amount:{reward.Amount}"));
        // Stored at once, not on the next update. The hidden handler reads it one update later, so
        // a reward reported just after the closing event, but before that update, still counts.
        this.reward = reward;
    }

    private void OnRewardedAdHidden(string adUnitId)
    {
        ShowLog("OnRewardedAdHidden: " + adUnitId);
        OnNextUpdate(() =>
        {
            // Everything is copied out before a callback runs, because the callback may show
            // another ad and overwrite these fields. If an ad for key "a" closes and its callback
            // shows "b", the end event below still reports "a".
            var (key, earned) = (rewardKey, Take(ref reward));
            var (onSuccess, onFailure) = (Take(ref onSuccessRewardBasedVideo), Take(ref onFailureRewardBasedVideo));
            // Closing without a recorded reward means the user left early, which the caller
            // receives as a failure.
            if (earned == null)
            {
                onFailure?.Invoke(Error.SkippedByUser);
            }
            else if (onSuccess != null)
            {
                // Set before the callback, so a condition asked inside it already sees a span near
                // zero.
                datetimeOnLastRewardSuccess = Now;
                onSuccess(earned);
            }

            Events.SendEvent(EndRewardAdKey, key, earned != null);
            isRewardBasedVideoClicked = false;
            ReloadAfter(intervalToRerequest, LoadRewardedAd);
        });
    }

    private void OnRewardedAdRevenuePaid(string adUnitId, AdRevenue revenue)
    {
        ShowLog($"OnRewardedAdRevenuePaid: {adUnitId}: {Amount(revenue)}");
        CountImpression(revenue, total =>
        {
            SendAdImpressionScore();
            Events.SendEvent(CountRewardAdKey, total);
        });
    }
}
