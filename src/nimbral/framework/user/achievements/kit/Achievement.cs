/*
 * Holds a condition, optional progress functions and a flag that goes from false to true once. The
 * owner calls TryAchieving repeatedly; the first call that finds the condition true sets the flag,
 * tells the listeners and sends an analytics event. The Add and Register methods return the
 * achievement itself, so calls can be chained.
 */
using DavodEdiraz.Analytics;

namespace DavodEdiraz.User.AchievementSystem;

/// <summary>An achievement made in code, with any condition.</summary>
public class Achievement
{
    public string Key = "";
    public string Description = "";
    public string GroupName = "";

    [Stored] private bool isAchieved;
    private Func<float>? ratio;
    private Func<string>? ratioText;

    public event Action? OnAchieved;

    public Func<bool> Condition { get; set; } = () => true;

    public bool IsAchieved => isAchieved;

    public float Ratio => ratio?.Invoke() ?? (isAchieved ? 1 : 0);

    public string RatioText => ratioText?.Invoke() ?? "";

    public Achievement AddListenerOnAchieved(Action listener)
    {
        OnAchieved += listener;
        return this;
    }

    public Achievement RegisterRatioFunc(Func<float> func)
    {
        ratio = func;
        return this;
    }

    public Achievement RegisterRatioTextFunc(Func<string> func)
    {
        ratioText = func;
        return this;
    }

    /// <summary>Achieves it if its condition holds, and answers whether that happened now.</summary>
    public virtual bool TryAchieving()
    {
        if (isAchieved || !Condition())
        {
            return false;
        }

        // Set before the listeners run, so one that stores this object writes it as achieved, and
        // one that calls back here gets false.
        isAchieved = true;
        OnAchieved?.Invoke();
        string id = string.IsNullOrEmpty(GroupName) ? Key : $"{GroupName}_{Key}";
        AnalyticsManager.Instance.SendEvent(DefaultEventKeys.UnlockGroupAchievementKey, GroupName, id);
        return true;
    }
}
