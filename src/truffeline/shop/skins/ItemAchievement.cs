using DavodEdiraz.User;

/// <summary>Owning an item. Any copy answers for the listed one with the same key, and tells how the item is had.</summary>
public sealed class ItemAchievement : Achievement
{
    public override bool IsUnlocked => AchievementManager.Instance.IsUnlocked(this);

    public override string GetDescription() => howToUnlockText;
}
