namespace DavodEdiraz.User;

/// <summary>Presents an achievement of the store-based kit as one of the listed kind.</summary>
public class AchievementWrapper : AchievementBase
{
    public required AchievementSystem.Achievement NewAchievement;

    public override bool IsUnlocked => NewAchievement.IsAchieved;

    public override string GetKey(bool refresh = false) => NewAchievement.Key;

    public override string GetDescription() => NewAchievement.Description;

    public override bool IsCompleted(int value, string? key) => false;

    public override float GetRatio() => NewAchievement.Ratio;

    public override string GetRatioText() => NewAchievement.RatioText;
}
