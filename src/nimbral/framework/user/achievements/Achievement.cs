/*
 * Describes one goal as a counter, a comparison and a threshold. IsCompleted judges a figure
 * handed to it, while the ratio and its text read the live counter from UserDataManager through
 * CurrentValue. The two extension types also need paramName, which says which named value they
 * watch.
 */
namespace DavodEdiraz.User;

/// <summary>Unlocks when one counter of the user data meets a threshold.</summary>
public class Achievement : AchievementBase
{
    public AchievementType type;
    public Calculator.CompareOperation compare = Calculator.CompareOperation.GreaterThanOrEqualTo;

    /// <summary>
    /// Built on first use and then kept. After a change to the type, comparison, threshold or name,
    /// GetKey must be called with refresh set to true.
    /// </summary>
    private string? key;

    public enum AchievementType
    {
        TotalGames = 2,
        TotalLoginDays = 12,
        ContinuousLoginDays = 13,
        BestScore = 21,
        TotalScore = 22,
        TotalContinueTimes = 32,
        BestExtensionParam = 101,
        TotalExtensionParam = 102,
    }

    private bool WatchesExtension => type is AchievementType.BestExtensionParam or AchievementType.TotalExtensionParam;

    public override string GetKey(bool refresh = false)
    {
        if (refresh || key == null)
        {
            string condition = FormattableString.Invariant($"{compare.ToShortString()}_{value}");
            // TotalGames with a threshold of 10 gives "TotalGames_", the comparison's short form
            // and "_10". Extension types put the watched name after the type, so equal conditions
            // on different names get different keys.
            key = WatchesExtension ? $"{type}_{paramName}_{condition}" : $"{type}_{condition}";
        }
        return key;
    }

    /// <summary>
    /// Here key is the name of the reported value and hides the cached field. Plain counters ignore
    /// it; extension types complete only when it equals paramName.
    /// </summary>
    public override bool IsCompleted(int value, string? key) =>
        (!WatchesExtension || key == paramName) && Calculator.Calculate(value, compare, Value);

    public override string GetDescription() => type switch
    {
        AchievementType.TotalGames => $"Play {value} times",
        AchievementType.TotalLoginDays => $"Play {value} days in total",
        AchievementType.ContinuousLoginDays => $"Play {value} consecutive days",
        AchievementType.BestScore => $"Score {value} points in a game",
        AchievementType.TotalScore => $"Score {value} points in total",
        AchievementType.TotalContinueTimes => $"Continue {value} times in total",
        AchievementType.BestExtensionParam => $"Complete {value} {paramName} in a game",
        AchievementType.TotalExtensionParam => $"Complete {value} {paramName} in total",
        _ => "",
    };

    /// <summary>
    /// An unlocked goal stays at 1 even if its counter falls, as a broken login streak does. The
    /// cast avoids integer division: 7 of 10 gives 0.7, not 0.
    /// </summary>
    public override float GetRatio() => IsUnlocked ? 1 : (float)CurrentValue(type, paramName) / value;

    /// <summary>
    /// Shows the live counter even after unlocking, so a full ratio can stand beside "1/7".
    /// </summary>
    public override string GetRatioText() => $"{CurrentValue(type, paramName)}/{value}";

    /// <summary>Compares the conditions only: achievements that watch different names can be equal.</summary>
    public override bool Equals(object? obj) =>
        obj is Achievement other && GetType() == other.GetType()
        && (type, compare, value) == (other.type, other.compare, other.value);

    /// <summary>
    /// Built from the same three fields that Equals compares, so equal achievements share a hash.
    /// Changing one of them while the object sits in a hash-based collection would make it
    /// unfindable there.
    /// </summary>
    public override int GetHashCode() => (int)type ^ (int)compare ^ value;

    internal static int CurrentValue(AchievementType type, string name)
    {
        var user = UserDataManager.Instance;
        // A named value that was never registered reads as 0, and a type outside the enum as -1.
        return type switch
        {
            AchievementType.TotalGames => user.GetTotalGames(),
            AchievementType.TotalLoginDays => user.GetTotalLoginDays(),
            AchievementType.ContinuousLoginDays => user.GetContinuousLoginDays(),
            AchievementType.BestScore => user.GetBestScore(),
            AchievementType.TotalScore => user.GetTotalScore(),
            AchievementType.TotalContinueTimes => user.GetTotalContinues(),
            AchievementType.BestExtensionParam => user.GetBestValue(name),
            AchievementType.TotalExtensionParam => user.GetTotalValue(name),
            _ => -1,
        };
    }
}
