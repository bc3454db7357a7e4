using DavodEdiraz.Ads;
using DavodEdiraz.Analytics;
using DavodEdiraz.Consent;
using DavodEdiraz.Store.Rate;
using DavodEdiraz.User;

namespace DavodEdiraz;

public static partial class IOUtility
{
    public static partial class PlayerPrefs
    {
        /// <summary>Deletes all stored settings, then writes back the records of the framework's shipped managers.</summary>
        public static void DeleteExceptSettings()
        {
            // The managers are fetched ahead of the wipe: one first used after it would have nothing to write back.
            Action?[] saves =
            [
                AnalyticsManager.Instance.SaveData,
                AdjustEventManager.Exists() ? AdjustEventManager.Instance.SaveData : null,
                ConsentManager.Exists() ? ConsentManager.Instance.SaveData : null,
                UserDataManager.Exists() ? UserDataManager.Instance.SaveData : null,
                AchievementManager.Exists() ? AchievementManager.Instance.SaveData : null,
                SkinManager.Exists() ? SkinManager.Instance.SaveData : null,
                AdManager.Exists() ? AdManager.Instance.SaveData : null,
                RateManager.Exists() ? RateManager.Instance.SaveData : null,
            ];
            DeleteAll();
            foreach (var save in saves)
            {
                save?.Invoke();
            }
        }
    }
}
