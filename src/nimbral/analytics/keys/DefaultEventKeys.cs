/*
 * Builds the shared key objects once, when the class is initialised, and offers factory methods
 * for names known only at run time. A key pairs an event name with its parameter names and value
 * types, and values must be supplied in that same order. The constructors clean the names through
 * EventKeyValidator, so the name of a factory's key can differ from the text passed in.
 * EventKeyListFilter compares key objects, so it recognises the shared instances, whereas a
 * factory returns a new object on each call and its keys are better matched by name.
 */
using System.Globalization;

namespace DavodEdiraz.Analytics;

/// <summary>The framework's analytics vocabulary: shared keys, keys named at run time, and milestone thresholds.</summary>
public static partial class DefaultEventKeys
{
    /// <summary>
    /// Milestones in ascending order; put through CreateMilestoneKey with the daily format, 7
    /// becomes daily_activation_007.
    /// </summary>
    public static readonly IReadOnlyList<int> ThresholdsForDaliyActivationEvent = [1, 2, 3, 4, 5, 6, 7];
    public static readonly IReadOnlyList<int> ThresholdsForInterstitialImpressionEvent = [1, 3, 5, 7, 10, 30, 50, 70];
    /// <summary>
    /// The largest value still fits the three-digit pattern, so the formatted names also sort in
    /// numeric order: stage_clear_005, stage_clear_020, stage_clear_100.
    /// </summary>
    public static readonly IReadOnlyList<int> ThresholdsForStageClearEvent = [1, 5, 10, 20, 50, 100];

    public static readonly EventKey<string> RegisterInstallerKey =
        new(EventName.RegisterInstaller, ParameterName.InstallerPackageName);

    public static readonly EventKey BeginTutorialKey = new(EventName.BeginTutorial);
    public static readonly EventKey<bool> CompleteTutorialKey = new(EventName.CompleteTutorial, ParameterName.Success);

    /// <summary>
    /// Values go in as score, score group and continue count. MainParamIndex stays 0, which points
    /// at the score.
    /// </summary>
    public static readonly EventKey<int, string, int> PostScoreKey =
        new(EventName.PostScore, ParameterName.Score, ParameterName.ScoreGroup, ParameterName.ContinueCount);

    public static readonly EventKey<int> PostBestScoreKey = new(EventName.PostBestScore, ParameterName.Score);
    public static readonly EventKey<string> UnlockAchievementKey = new(EventName.UnlockAchievement, ParameterName.AchievementId);
    public static readonly EventKey<int> PostRateScoreKey = new(EventName.PostRateScore, ParameterName.Score);
    public static readonly EventKey FailToShowRateDialogKey = new(EventName.FailToShowRateDialog);
    public static readonly EventKey AdImpression5TimesKey = new(EventName.AdImpression5Times);
    public static readonly EventKey Play10TimesKey = new(EventName.Play10Times);

    /// <summary>
    /// The three strings after the amount share one type, so the compiler cannot catch currency, ad
    /// type and network passed in the wrong order.
    /// </summary>
    public static readonly EventKey<double, string, string, string> PaidAdRevenue =
        new(
            EventName.PaidAdRevenue,
            ParameterName.Value,
            ParameterName.CurrencyCode,
            ParameterName.AdType,
            ParameterName.AdNetwork);

    public static readonly EventKey<double, string, string> InvalidRevenueKey =
        new(EventName.InvalidRevenue, ParameterName.InvalidRevenue, ParameterName.CurrencyCode, ParameterName.Reason);

    public static readonly EventKey<string> ShowBannerKey = new(EventName.ShowBanner, ParameterName.AdKey);
    public static readonly EventKey<string> ClickBannerKey = new(EventName.ClickBanner, ParameterName.AdKey);
    public static readonly EventKey StartToLoadInterstitialAdKey = new(EventName.StartToLoadInterstitialAd);

    /// <summary>
    /// Carries a reason and no ad key, as do the other interstitial and reward failure keys; the
    /// start, click and end keys carry the ad key.
    /// </summary>
    public static readonly EventKey<string> FailToLoadInterstitialAdKey =
        new(EventName.FailToLoadInterstitialAd, ParameterName.Reason);

    public static readonly EventKey<string> StartInterstitialAdKey = new(EventName.StartInterstitialAd, ParameterName.AdKey);

    public static readonly EventKey<string> FailToPlayInterstitialAdKey =
        new(EventName.FailToPlayInterstitialAd, ParameterName.Reason);

    public static readonly EventKey<string> ClickInterstitialAdKey = new(EventName.ClickInterstitialAd, ParameterName.AdKey);
    public static readonly EventKey<string> EndInterstitialAdKey = new(EventName.EndInterstitialAd, ParameterName.AdKey);

    public static readonly EventKey<int> CountInterstitialAdKey =
        new(EventName.CountInterstitialAd, ParameterName.InterstitialCount);

    public static readonly EventKey<string> NotLoadedInterstitialAdKey =
        new(EventName.NotLoadedInterstitialAd, ParameterName.AdKey);

    public static readonly EventKey StartToLoadRewardAdKey = new(EventName.StartToLoadRewardAd);
    public static readonly EventKey<string> FailToLoadRewardAdKey = new(EventName.FailToLoadRewardAd, ParameterName.Reason);
    public static readonly EventKey<string> StartRewardAdKey = new(EventName.StartRewardAd, ParameterName.AdKey);
    public static readonly EventKey<string> FailToPlayRewardAdKey = new(EventName.FailToPlayRewardAd, ParameterName.Reason);
    public static readonly EventKey<string> ClickRewardAdKey = new(EventName.ClickRewardAd, ParameterName.AdKey);

    /// <summary>
    /// Unlike the interstitial end key, this one has a second value, a bool for ad_watch_all, so
    /// OneArgFilter turns it down.
    /// </summary>
    public static readonly EventKey<string, bool> EndRewardAdKey =
        new(EventName.EndRewardAd, ParameterName.AdKey, ParameterName.AdWatchAll);

    public static readonly EventKey<string> StartAppOpenAdKey = new(EventName.StartAppOpenAd, ParameterName.AdKey);
    public static readonly EventKey<string> EndAppOpenAdKey = new(EventName.EndAppOpenAd, ParameterName.AdKey);
    public static readonly EventKey<int> CountRewardAdKey = new(EventName.CountRewardAd, ParameterName.RewardCount);
    public static readonly EventKey<string> NotLoadedRewardAdKey = new(EventName.NotLoadedRewardAd, ParameterName.AdKey);

    /// <summary>
    /// Takes the app identifier first and the file name second, two strings whose order the
    /// compiler cannot check.
    /// </summary>
    public static readonly EventKey<string, string> StartCrossPromotionAdKey =
        new(EventName.StartCrossPromotionAd, ParameterName.AppIdentifierKey, ParameterName.AdFileNameKey);

    public static readonly EventKey<string, string> ClickCrossPromotionAdKey =
        new(EventName.ClickCrossPromotionAd, ParameterName.AppIdentifierKey, ParameterName.AdFileNameKey);

    public static readonly EventKey<double> IntervalFromLastInterstitialKey =
        new(EventName.IntervalFromLastInterstitial, ParameterName.Interval);

    public static readonly EventKey<double> IntervalBetweenEndOfInterstitialKey =
        new(EventName.IntervalBetweenEndOfInterstitial, ParameterName.Interval);

    public static readonly EventKey<string, int> GetSkinKey =
        new(EventName.GetSkin, ParameterName.SkinId, ParameterName.Quantity);

    public static readonly EventKey<string> ChangeSkinKey = new(EventName.ChangeSkin, ParameterName.SkinId);

    public static readonly EventKey<int, string> ConversionValueEventKey =
        new(EventName.ConversionValue, ParameterName.Value, ParameterName.ConversionValueType);

    /// <summary>
    /// Sends unlock_achievement like UnlockAchievementKey but puts the group first. MainParamIndex
    /// counts from zero, so 1 makes it point at the achievement id in this key too.
    /// </summary>
    public static EventKey<string, string> UnlockGroupAchievementKey { get; } =
        new(EventName.UnlockAchievement, ParameterName.AchievementGroup, ParameterName.AchievementId) { MainParamIndex = 1 };

    public static EventKey<string> StartStageKey { get; } = new(EventName.StartStage, ParameterName.StageName);

    public static EventKey<string, bool> EndStageKey { get; } =
        new(EventName.EndStage, ParameterName.StageName, ParameterName.Success);

    public static EventKey<string> FirstStartStageKey { get; } = new(EventName.StartStageFirst, ParameterName.StageName);

    /// <summary>
    /// Sent as stage_first_end, with the stage name first and the failure count second.
    /// </summary>
    public static EventKey<string, int> FirstClearStageKey { get; } =
        new(EventName.ClearStageFirst, ParameterName.StageName, ParameterName.FailureCountBeforeClear);

    public static EventKey StartPlaythroughKey { get; } = new(EventName.StartPlaythrough);

    /// <summary>
    /// Shares post_score with PostScoreKey, but its score is a long and stands second. With
    /// MainParamIndex left at 0, the main parameter here is the stage name.
    /// </summary>
    public static EventKey<string, long, int> PostStageScoreKey { get; } =
        new(EventName.PostScore, ParameterName.StageName, ParameterName.Score, ParameterName.ContinueCount);

    /// <summary>
    /// Lowercases independently of the device's culture, and the constructor cleans the rest: "High
    /// Score" gives post_ext_high_score. The prefix takes 9 of the 40 characters, so 31 remain for
    /// the key.
    /// </summary>
    public static EventKey<int> CreateExtKey(string key) => new($"post_ext_{key.ToLowerInvariant()}", ParameterName.Value);

    /// <summary>
    /// Prefix and suffix take 14 of the 40 characters, so a key of up to 26 keeps _best whole.
    /// </summary>
    public static EventKey<int> CreateExtBestKey(string key) =>
        new($"post_ext_{key.ToLowerInvariant()}_best", ParameterName.Value);

    /// <summary>
    /// The item type keeps its letter case, unlike in the post_ext_ names: "Gold Coin" gives
    /// Gold_Coin_get with the parameters Gold_Coin_id and quantity.
    /// </summary>
    public static EventKey<string, int> CreateGetAnyItemEventKey(string inGameItemType) =>
        CreateItemKey(EventName.GetAnyItem, inGameItemType);

    /// <summary>
    /// The _consume suffix takes 8 characters, so an item type of up to 32 keeps it whole.
    /// </summary>
    public static EventKey<string, int> CreateConsumeAnyItemEventKey(string inGameItemType) =>
        CreateItemKey(EventName.ConsumeAnyItem, inGameItemType);

    /// <summary>
    /// Makes a key without values, so the milestone can be read only from the name: the stage clear
    /// format with 5 gives stage_clear_005.
    /// </summary>
    internal static EventKey CreateMilestoneKey(string nameFormat, int milestone) =>
        new(string.Format(CultureInfo.InvariantCulture, nameFormat, milestone));

    /// <summary>
    /// Puts the same item type into the event name and the id parameter; the constructor then
    /// cleans each on its own. The string value is the id and the int the quantity.
    /// </summary>
    private static EventKey<string, int> CreateItemKey(string nameFormat, string itemType) => new(
        string.Format(CultureInfo.InvariantCulture, nameFormat, itemType),
        string.Format(CultureInfo.InvariantCulture, ParameterName.AnyItemId, itemType),
        ParameterName.Quantity);
}
