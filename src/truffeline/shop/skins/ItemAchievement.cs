using DavodEdiraz.User;

/// <summary>Owning an item. Any copy answers for the listed one with the same key, and tells how the item is had now.</summary>
public sealed class ItemAchievement : Achievement
{
    /// <summary>The case whose completion wins the item, or -1 where none does.</summary>
    public int rewardingCase = -1;

    /// <summary>How the item is had once that case is complete, its offer taken or not.</summary>
    public string afterCaseText = "";

    public override bool IsUnlocked => AchievementManager.Instance.IsUnlocked(this);

    /// <summary>Whether the case that wins the item is complete, so that finishing it can no longer win it.</summary>
    public bool IsCaseWon => rewardingCase >= 0 && ModelManager.Instance.IsMaked(rewardingCase);

    public override string GetDescription() => IsCaseWon ? afterCaseText : howToUnlockText;
}
