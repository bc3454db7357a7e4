/*
 * Holds as constants the strings that DefaultEventKeys builds its keys from, split into event
 * names, parameter names and user property names. The key constructors pass event and parameter
 * names through EventKeyValidator; the plain ones here already keep to its characters and its
 * limit of 40, so they arrive unchanged. Adapters filter on the same constants, and
 * AdjustEventManager finds a token by comparing the event name with its rows. A changed string
 * therefore needs its row there changed too.
 */
namespace DavodEdiraz.Analytics;

// The names as the services receive them. Those with a placeholder are formats.
public static partial class DefaultEventKeys
{
    public static class EventName
    {
        /// <summary>
        /// FirebaseAnalyticsAdapter excludes this name, and AdjustAnalytics raises the event when
        /// the installer differs from the stored one.
        /// </summary>
        public const string RegisterInstaller = "register_installer";
        public const string BeginTutorial = "tutorial_begin";
        public const string CompleteTutorial = "tutorial_complete";
        /// <summary>
        /// Two keys share this name: PostScoreKey carries a score group, PostStageScoreKey a stage
        /// name. A name filter or a token row covers both.
        /// </summary>
        public const string PostScore = "post_score";
        public const string PostBestScore = "post_best_score";
        /// <summary>
        /// Shared by a key with just an achievement id and one that puts the group before it.
        /// </summary>
        public const string UnlockAchievement = "unlock_achievement";
        public const string PostRateScore = "post_rate_score";
        public const string FailToShowRateDialog = "fail_to_show_rate_dialog";
        public const string StartStage = "stage_start";
        public const string EndStage = "stage_end";
        public const string StartStageFirst = "stage_first_start";
        /// <summary>
        /// The default filter of TenjinAnalyticsAdapter selects this name, along with the
        /// ad_impression_5_times and play_10_times events.
        /// </summary>
        public const string ClearStageFirst = "stage_first_end";
        public const string StartPlaythrough = "playthrough_start";
        public const string AdImpression5Times = "ad_impression_5_times";
        public const string Play10Times = "play_10_times";
        public const string InvalidRevenue = "invalid_revenue";
        public const string PaidAdRevenue = "ad_revenue_paid";
        public const string StartToLoadInterstitialAd = "ad_interstitial_starttoload";
        public const string FailToLoadInterstitialAd = "ad_interstitial_failtoload";
        public const string StartInterstitialAd = "ad_interstitial_start";
        public const string FailToPlayInterstitialAd = "ad_interstitial_failtoplay";
        public const string NotLoadedInterstitialAd = "ad_interstitial_notloaded";
        public const string ClickInterstitialAd = "ad_interstitial_click";
        public const string EndInterstitialAd = "ad_interstitial_end";
        public const string StartToLoadRewardAd = "ad_reward_starttoload";
        public const string FailToLoadRewardAd = "ad_reward_failtoload";
        public const string CountInterstitialAd = "ad_interstitial_count";
        public const string StartRewardAd = "ad_reward_start";
        public const string FailToPlayRewardAd = "ad_reward_failtoplay";
        public const string NotLoadedRewardAd = "ad_reward_notloaded";
        public const string ClickRewardAd = "ad_reward_click";
        public const string EndRewardAd = "ad_reward_end";
        public const string CountRewardAd = "ad_reward_count";
        public const string ShowBanner = "ad_banner_show";
        public const string ClickBanner = "ad_banner_click";
        public const string StartAppOpenAd = "ad_appopen_start";
        public const string EndAppOpenAd = "ad_appopen_end";
        public const string StartCrossPromotionAd = "ad_crosspromotion_start";
        public const string ClickCrossPromotionAd = "ad_crosspromotion_click";
        public const string IntervalFromLastInterstitial = "interval_from_last_interstitial";
        public const string IntervalBetweenEndOfInterstitial = "interval_between_end_of_interstitial";
        public const string ConversionValue = "conversion_value";
        public const string GetSkin = "skin_get";
        public const string ChangeSkin = "skin_change";
        /// <summary>
        /// CreateItemKey fills the gap with the item type: coin gives coin_get. Used unformatted,
        /// the name would lose its braces in cleaning and become 0_get.
        /// </summary>
        public const string GetAnyItem = "{0}_get";
        public const string ConsumeAnyItem = "{0}_consume";
        /// <summary>
        /// The number is padded to three digits: 7 gives daily_activation_007, while 1000 would
        /// keep its four digits.
        /// </summary>
        public const string DailyActivation = "daily_activation_{0:000}";
        public const string InterstitialImpression = "interstitial_impression_{0:000}";
        public const string StageClear = "stage_clear_{0:000}";
    }

    public static class ParameterName
    {
        public const string InstallerPackageName = "installer_package_name";
        public const string Reason = "reason";
        /// <summary>
        /// The text that is sent says level_name, although the code speaks of stages.
        /// </summary>
        public const string StageName = "level_name";
        public const string Success = "success";
        public const string FailureCountBeforeClear = "failure_count";
        /// <summary>
        /// The value is an int in PostScoreKey but a long in PostStageScoreKey.
        /// </summary>
        public const string Score = "score";
        public const string ScoreGroup = "score_group";
        public const string ContinueCount = "continue_count";
        public const string SuperplayCount = "superplay_count";
        /// <summary>
        /// Has the same text as the event it belongs to; here it labels the amount.
        /// </summary>
        public const string InvalidRevenue = "invalid_revenue";
        public const string AdKey = "ad_key";
        public const string AdWatchAll = "ad_watch_all";
        public const string AppIdentifierKey = "app_identifier";
        public const string AdFileNameKey = "ad_file_name";
        public const string AdType = "ad_type";
        public const string AdNetwork = "ad_network";
        public const string Campaign = "campaign";
        /// <summary>
        /// Shared by keys with different value types: a double for paid ad revenue, an int for
        /// conversion values and the post_ext_ keys.
        /// </summary>
        public const string Value = "value";
        public const string CurrencyCode = "currency";
        public const string InterstitialCount = "interstitial_count";
        public const string RewardCount = "reward_count";
        public const string Interval = "interval";
        public const string ConversionValueType = "type";
        public const string AchievementId = "achievement_id";
        public const string AchievementGroup = "achievement_group";
        public const string SkinId = "skin_id";
        /// <summary>
        /// Filled with the same item type as the event name, so coin_get carries coin_id.
        /// </summary>
        public const string AnyItemId = "{0}_id";
        public const string Quantity = "quantity";
    }

    public static class UserPropertyName
    {
        public const string FirstInstallVersion = "first_install_version";
        public const string FirstInstallTime = "first_install_time";
        /// <summary>
        /// Firebase reserves first_open_time for itself, so the custom_ prefix keeps this property
        /// distinct.
        /// </summary>
        public const string FirstOpenTime = "custom_first_open_time";
        public const string AdjustId = "adjust_id";
        public const string AdNetwork = "ad_network";
        public const string Campaign = "campaign";
    }
}
