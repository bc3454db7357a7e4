using DavodEdiraz.Storages;

namespace DavodEdiraz.User.AchievementSystem;

/// <summary>A named list of achievements, each written to a key-value store when it is achieved.</summary>
public class AchievementManager(string name)
{
    private readonly KeyValueStore store = StoreOf(name);
    private readonly List<Achievement> achievements = [];

    public IReadOnlyList<Achievement> Achievements => achievements;

    public static void ResetAllAchievement(string name) => StoreOf(name).RemoveAll();

    /// <summary>Lists an achievement, which is already achieved if it was in an earlier run.</summary>
    public virtual Achievement MakeNewAchievement(string key, string description, Func<bool> condition, string groupName = "")
    {
        var achievement = FindStored<Achievement>(groupName, key) ?? new Achievement();
        achievement.Key = key;
        achievement.GroupName = groupName;
        achievement.Description = description;
        achievement.Condition = condition;
        return Enlist(achievement);
    }

    public void CheckAllAchievement() => store.SetMultiKeysScope(() =>
    {
        // By index, because a listener may list another achievement.
        for (int i = 0; i < achievements.Count; i++)
        {
            achievements[i].TryAchieving();
        }
    });

    public bool IsAchievedAllExceptFor(Achievement one) => achievements.All(other => other == one || other.IsAchieved);

    public void Reset() => store.RemoveAll();

    protected T? FindStored<[RecordType] T>(string groupName, string key)
        where T : Achievement => store.LoadRecord<T>(StoreKey(groupName, key));

    protected Achievement Enlist(Achievement achievement)
    {
        achievements.Add(achievement);
        return achievement.AddListenerOnAchieved(() => store.Set(StoreKey(achievement.GroupName, achievement.Key), achievement));
    }

    private static KeyValueStore StoreOf(string name) => KeyValueStore.Get("__NimbralAchievement." + name);

    private static string StoreKey(string groupName, string key) => $"{groupName}_{key}";
}
