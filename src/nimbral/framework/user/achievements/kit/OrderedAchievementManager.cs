namespace DavodEdiraz.User.AchievementSystem;

/// <summary>A list of achievements that can only be achieved in the order in which they were made.</summary>
public class OrderedAchievementManager(string name) : AchievementManager(name)
{
    public override Achievement MakeNewAchievement(string key, string description, Func<bool> condition, string groupName = "")
    {
        groupName = "Ordered" + groupName;
        var achievement = FindStored<OrderedAchievement>(groupName, key)
            ?? new OrderedAchievement { Key = key, GroupName = groupName, Description = description, Condition = condition };
        achievement.Follow(Achievements.LastOrDefault());
        return Enlist(achievement);
    }
}
