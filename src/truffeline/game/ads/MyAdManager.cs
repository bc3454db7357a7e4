/*
 * Wraps AdManager so that a caller hands in callbacks and need not know whether an ad ran. MyInit
 * ties each key to the condition for showing it; the two show methods then either succeed on the
 * spot or open a Request and pass its callbacks on. Open requests share one counter, from which
 * IsInAd is set again as each is answered. MyInit has to come first, since until then no key
 * counts as new and rewarded ads count as enabled.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.Conditions;
using Kestrow;
using static DavodEdiraz.Calculator.CompareOperation;

/// <summary>
/// The game's way to its ads. An A/B flag makes one of two lists of interstitial keys live, and a key of the other succeeds
/// without an ad. Every request is answered exactly once.
/// </summary>
public sealed class MyAdManager : Singleton<MyAdManager>
{
    private const int GamesWithoutAds = 2;
    private const float QuietSecondsAfterOpen = 10;
    private const float QuietSecondsAfterReward = 5;

    private readonly List<string> newInterKeys = [];
    private bool isInit;
    private bool isRewardEnable = true;
    private int openRequests;

    /// <summary>A full-screen ad requested here is under way.</summary>
    public bool IsInAd { get; set; }

    public void MyInit(
        List<string> interstitialNamesOld, List<string> interstitialNamesNew, List<string> rewardNames, bool isRewardEnable)
    {
        // A later call changes nothing, so the lists from the first call stay in force and
        // newInterKeys is not filled twice.
        if (isInit)
        {
            return;
        }

        (IsInAd, isInit, this.isRewardEnable) = (false, true, isRewardEnable);
        Log.Info("InitAdManager");
        var hasPlayedEnough = ConditionFactory.PlayCountFromInstall(GamesWithoutAds, Greater);
        var oldStyle = ConditionFactory.All(
            DefaultConditionFactory.CreateDefaultConditionToShowInterstitalAds(),
            hasPlayedEnough,
            ConditionFactory.IntervalFromOpen(QuietSecondsAfterOpen, Greater));
        var newStyle = ConditionFactory.All(
            hasPlayedEnough, ConditionFactory.IntervalFromLastRewardAdSuccess(QuietSecondsAfterReward, Greater));
        Register(interstitialNamesOld, oldStyle);
        Register(interstitialNamesNew, newStyle);
        Register(rewardNames, ConditionFactory.Satisfied());
        newInterKeys.AddRange(interstitialNamesNew);

        static void Register(List<string> keys, Condition condition) =>
            keys.ForEach(key => AdManager.Instance.SetConditionToShow(key, condition));
    }

    public void ShowInterstitialAds(string key, Action? onSuccess, Action<AdManager.Error>? onFailure)
    {
        // GetBool answers true for a key without a value, so a missing flag selects the new type.
        var isNewType = MyABTestManager.Instance.GetBool("is_ad_new_type");
        // A key absent from newInterKeys counts as old: under the new type that gives true !=
        // false, and the caller goes on without an ad. AdNumOnThisStage stays as it was.
        if (isNewType != newInterKeys.Contains(key) || !IsShow(isNewType, key))
        {
            onSuccess?.Invoke();
            return;
        }

        // Opened before the ad is asked for, so that even an immediate answer finds the request
        // counted.
        var request = new Request(this, onFailure);
        if (MyABTestManager.Instance.GetBool("use_pre_ads_dialog"))
        {
            AdManager.Instance.ShowInterstitialWithDialog(key, Succeed, request.Fail);
        }
        else
        {
            AdManager.Instance.ShowInterstitialWithKey(key, Succeed, request.Fail);
        }

        void Succeed()
        {
            if (request.Close())
            {
                // While onSuccess runs, the ad is not yet counted and IsInAd is still true. The
                // counter is read afterwards, so a request that onSuccess itself opens keeps
                // IsInAd true.
                onSuccess?.Invoke();
                UserData.Instance.AdNumOnThisStage++;
                IsInAd = openRequests > 0;
            }
        }
    }

    /// <summary>With rewarded ads switched off, it succeeds at once and the reward is null.</summary>
    public void ShowRewardBasedVideoWithKey(string key, Action<AdReward?>? onSuccess, Action<AdManager.Error>? onFailure)
    {
        if (!isRewardEnable)
        {
            onSuccess?.Invoke(null);
            return;
        }

        var request = new Request(this, onFailure);
        AdManager.Instance.ShowRewardBasedVideoWithKey(key, Succeed, request.Fail);

        void Succeed(AdReward reward)
        {
            if (request.Close())
            {
                // Settled before the callback, unlike for an interstitial, so onSuccess sees
                // IsInAd false unless another request is open.
                IsInAd = openRequests > 0;
                onSuccess?.Invoke(reward);
            }
        }
    }

    /// <summary>
    /// With rewarded ads off it reports true, because a request would then succeed at once.
    /// </summary>
    public bool IsRewardBasedVideoLoaded() => !isRewardEnable || AdManager.Instance.IsRewardBasedVideoLoaded();

    /// <summary>Under the new type, a stage that has had two interstitials gets no more after its selectors.</summary>
    public bool IsShow(bool flag, string key) => !(flag && key == "AfterSelect" && UserData.Instance.AdNumOnThisStage > 1);

    private sealed class Request
    {
        private readonly MyAdManager owner;
        private readonly Action<AdManager.Error>? onFailure;
        private bool isClosed;

        public Request(MyAdManager owner, Action<AdManager.Error>? onFailure)
        {
            (this.owner, this.onFailure) = (owner, onFailure);
            // A count rather than a flag, because requests can overlap: with two open, the first
            // answer leaves 1 and IsInAd stays true.
            owner.openRequests++;
            owner.IsInAd = true;
        }

        /// <summary>True for the first answer only.</summary>
        public bool Close()
        {
            // A second answer, or a failure after a success, stops here; otherwise the counter
            // would drop twice for one request.
            if (isClosed)
            {
                return false;
            }

            isClosed = true;
            owner.openRequests--;
            return true;
        }

        public void Fail(AdManager.Error error)
        {
            if (Close())
            {
                owner.IsInAd = owner.openRequests > 0;
                onFailure?.Invoke(error);
            }
        }
    }
}
