namespace DavodEdiraz.User.AchievementSystem;

/// <summary>An achievement that cannot be achieved before the one ahead of it.</summary>
public class OrderedAchievement : Achievement
{
    public bool IsLocked { get; private set; } = true;

    public void Follow(Achievement? previous)
    {
        IsLocked = previous is { IsAchieved: false };
        previous?.AddListenerOnAchieved(() => IsLocked = false);
    }

    public override bool TryAchieving() => !IsLocked && base.TryAchieving();
}
