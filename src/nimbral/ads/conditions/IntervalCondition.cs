/*
 * Gates ads on elapsed time. Each subclass fetches its own measurement and passes it to one of the
 * two Holds overloads, which put it on the left of the comparison and the configured span on the
 * right.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.User;
using static DavodEdiraz.Calculator;

namespace DavodEdiraz.Conditions;

/// <summary>Compares the time since something happened, on the left, with a bound.</summary>
public abstract class IntervalCondition(EngineTimeSpan span, CompareOperation compare) : Condition
{
    public override string ToString() => $"[IntervalCondition{compare.ToMarkString()}{span}]";

    /// <summary>
    /// For measurements that are a TimeSpan; the float overload below takes plain seconds, and both
    /// use the same bound.
    /// </summary>
    protected bool Holds(TimeSpan measured) => Calculate(measured, compare, span.ToTimeSpan());

    protected bool Holds(float measuredSeconds) => Calculate(measuredSeconds, compare, span.ToTotalSeconds());
}

public sealed class IntervalFromInstallCondition(EngineTimeSpan span, CompareOperation compare) : IntervalCondition(span, compare)
{
    public override bool IsSatisfied() => Holds(UserDataManager.Instance.GetTimeSpanFromInstall());
}

public sealed class IntervalFromLastInterstitialAdCondition(EngineTimeSpan span, CompareOperation compare)
    : IntervalCondition(span, compare)
{
    public override bool IsSatisfied() => Holds(AdManager.Instance.GetTimeSpanFromLastInterstitial());
}

public sealed class IntervalFromLastRewardAdSuccessCondition(EngineTimeSpan span, CompareOperation compare)
    : IntervalCondition(span, compare)
{
    /// <summary>
    /// Before the first reward the measured time is enormous, so "at least" comparisons hold and
    /// "at most" ones fail.
    /// </summary>
    public override bool IsSatisfied() => Holds(AdManager.Instance.GetTimeSpanFromLastRewardSuccess());
}

/// <summary>Measured in game time, where the others read the wall clock.</summary>
public sealed class IntervalFromOpenCondition(EngineTimeSpan span, CompareOperation compare) : IntervalCondition(span, compare)
{
    /// <summary>
    /// The cast selects the overload that compares in seconds.
    /// </summary>
    public override bool IsSatisfied() => Holds((float)GameTime.Now);
}
