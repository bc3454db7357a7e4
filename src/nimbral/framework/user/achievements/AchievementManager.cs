/*
 * Keeps which achievements are unlocked, both as keys in a stored record and as a flag on the
 * listed achievements. Init loads the record, copies it onto the flags and then runs the login and
 * game checks. A check compares the current counters with the achievements still locked, and
 * Unlock passes the finds through Award, raises the event and writes the record. A coin purchase
 * also goes through Award and is saved, but does not raise the event.
 */
using DavodEdiraz.Analytics;
using static DavodEdiraz.User.Achievement.AchievementType;

namespace DavodEdiraz.User;

public delegate void AchievementEventHandler(List<Achievement> achievements);

/// <summary>Checks the listed achievements against the user data, and remembers the keys of those unlocked.</summary>
public class AchievementManager : SettingsObject<AchievementManager>
{
    public const string AchievementDataKey = "AchievementDataKey";

    public List<AchievementBase> achievements = [];

    private AchievementData data = new();

    /// <summary>Raised after every check with what it unlocked, which may be nothing.</summary>
    public event AchievementEventHandler? OnAchievementUnlocked;

    public override void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        data = IOUtility.PlayerPrefs.LoadRecord<AchievementData>(AchievementDataKey);
        // The flags must follow the record before the checks run, because FindCompleted skips
        // achievements by flag; otherwise those unlocked in an earlier run would be awarded again.
        FollowRecord();
        CheckAllAchievements();
    }

    public void CheckLoginAchievements() => Unlock([.. FindCompleted(TotalLoginDays), .. FindCompleted(ContinuousLoginDays)]);

    public void CheckGameAchievements()
    {
        List<Achievement> completed =
        [
            .. FindCompleted(TotalGames),
            .. FindCompleted(BestScore),
            .. FindCompleted(TotalScore),
            .. FindCompleted(TotalContinueTimes),
        ];
        // Extension values are told apart by name, so each name gets its own two searches: with
        // two names, four searches are added to the four above.
        foreach (string name in UserDataManager.Instance.ExtensionValueKeys)
        {
            completed.AddRange(FindCompleted(TotalExtensionParam, name));
            completed.AddRange(FindCompleted(BestExtensionParam, name));
        }
        Unlock(completed);
    }

    public void CheckAllAchievements()
    {
        CheckLoginAchievements();
        CheckGameAchievements();
    }

    /// <summary>Buys the first locked coin achievement of the item.</summary>
    public bool TryPurchaseAchievement(string itemName) => TryPurchaseAchievement(
        achievements.OfType<PayCoinAchievement>().FirstOrDefault(item => !item.IsUnlocked && item.ItemName == itemName));

    /// <summary>False, with nothing paid, when the item is already owned or the coins do not suffice.</summary>
    public bool TryPurchaseAchievement(PayCoinAchievement? item)
    {
        // The order of the tests matters: spending comes last, so coins are only taken once the
        // item is known to exist and not to be owned.
        if (item == null || IsUnlocked(item) || !UserDataManager.Instance.SpendVirtualCoin(item.TargetCoin, item.Value))
        {
            return false;
        }

        Award(item);
        SaveData();
        return true;
    }

    /// <summary>Whether the achievement's key is stored. What has no achievement is never locked.</summary>
    public bool IsUnlocked(AchievementBase? achievement) =>
        achievement == null || data.UnlockedAchievementKeys.Contains(achievement.GetKey());

    public void SaveData() => IOUtility.PlayerPrefs.SaveEncryptedObject(AchievementDataKey, data);

    public void ResetData()
    {
        IOUtility.PlayerPrefs.DeleteEncryptedKey(AchievementDataKey);
        data = new AchievementData();
        FollowRecord();
    }

    private void FollowRecord()
    {
        // Locking everything first lets the same method serve ResetData, where the empty record
        // leaves nothing to unlock again.
        achievements.ForEach(achievement => achievement.Lock());
        achievements.FindAll(IsUnlocked).ForEach(achievement => achievement.Unlock());
    }

    private IEnumerable<Achievement> FindCompleted(Achievement.AchievementType type, string name = "")
    {
        // The counter is read once, at the call, while the filter below runs only when the result
        // is enumerated. The callers copy the result into a list before Award changes the flags it
        // tests.
        int current = Achievement.CurrentValue(type, name);
        return achievements.OfType<Achievement>()
            .Where(achievement => !achievement.IsUnlocked && achievement.type == type && achievement.IsCompleted(current, name));
    }

    private void Unlock(List<Achievement> completed)
    {
        // Flags and keys are set before the event is raised, so a handler already sees these
        // achievements as unlocked.
        completed.ForEach(Award);
        OnAchievementUnlocked?.Invoke(completed);
        SaveData();
    }

    private void Award(AchievementBase achievement)
    {
        data.UnlockedAchievementKeys.Add(achievement.GetKey());
        achievement.Unlock();
        AnalyticsManager.Instance.SendEvent(DefaultEventKeys.UnlockAchievementKey, achievement.GetKey(refresh: true));
    }

    public sealed class AchievementData
    {
        public List<string> UnlockedAchievementKeys = [];
    }
}
