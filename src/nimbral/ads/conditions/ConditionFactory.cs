/*
 * Builds conditions so that callers can compose them without naming the concrete classes. Leaf
 * conditions compare a play count or an elapsed time with a bound, and All, Any and Not combine
 * them into trees. DefaultConditionFactory uses these methods for the rule
 * AdManager.SetDefaultConditions installs.
 */
using static DavodEdiraz.Calculator;

namespace DavodEdiraz.Conditions;

public static class ConditionFactory
{
    public static Condition Satisfied() => new SatisfiedCondition();

    public static Condition NonSatisfied() => new NonSatisfiedCondition();

    /// <summary>
    /// Null entries are dropped. With nothing left to ask the result is satisfied.
    /// </summary>
    public static Condition All(params Condition?[] conditions) => new AllCondition(conditions);

    /// <summary>
    /// Null entries are dropped here too, but with nothing left the result is not satisfied, the
    /// opposite of All.
    /// </summary>
    public static Condition Any(params Condition?[] conditions) => new AnyCondition(conditions);

    /// <summary>
    /// A null condition is treated as satisfied, so its negation never is.
    /// </summary>
    public static Condition Not(Condition? condition) => new NotCondition(condition);

    public static Condition Probability(float rate) => new ProbabilityCondition(rate);

    public static Condition Wrapped(Func<bool> e) => new WrappedCondition(e);

    /// <summary>
    /// The measured count stands on the left: a count of 3 with GreaterThanOrEqualTo holds from the
    /// third game on.
    /// </summary>
    public static Condition PlayCountFromInstall(int count, CompareOperation compare) =>
        new PlayCountFromInstallCondition(count, compare);

    public static Condition PlayCountFromLastInterstitialAd(int count, CompareOperation compare) =>
        new PlayCountFromLastInterstitialAdCondition(count, compare);

    public static Condition PlayCountFromOpen(int count, CompareOperation compare) =>
        new PlayCountFromOpenCondition(count, compare);

    public static Condition IntervalFromInstall(EngineTimeSpan span, CompareOperation compare) =>
        new IntervalFromInstallCondition(span, compare);

    /// <summary>
    /// Turns seconds into a span and goes through the overload above, so both forms compare alike.
    /// </summary>
    public static Condition IntervalFromInstall(float seconds, CompareOperation compare) =>
        IntervalFromInstall(EngineTimeSpan.CreateFromTotalSeconds(seconds), compare);

    public static Condition IntervalFromLastInterstitialAd(EngineTimeSpan span, CompareOperation compare) =>
        new IntervalFromLastInterstitialAdCondition(span, compare);

    public static Condition IntervalFromLastInterstitialAd(float seconds, CompareOperation compare) =>
        IntervalFromLastInterstitialAd(EngineTimeSpan.CreateFromTotalSeconds(seconds), compare);

    public static Condition IntervalFromLastRewardAdSuccess(EngineTimeSpan span, CompareOperation compare) =>
        new IntervalFromLastRewardAdSuccessCondition(span, compare);

    public static Condition IntervalFromLastRewardAdSuccess(float seconds, CompareOperation compare) =>
        IntervalFromLastRewardAdSuccess(EngineTimeSpan.CreateFromTotalSeconds(seconds), compare);

    public static Condition IntervalFromOpen(EngineTimeSpan span, CompareOperation compare) =>
        new IntervalFromOpenCondition(span, compare);

    public static Condition IntervalFromOpen(float seconds, CompareOperation compare) =>
        IntervalFromOpen(EngineTimeSpan.CreateFromTotalSeconds(seconds), compare);
}

public static class DefaultConditionFactory
{
    private const float QuietSeconds = 10;

    /// <summary>
    /// Both intervals must have passed. With an interstitial 60 seconds ago and a reward 4 seconds
    /// ago, 60 &gt;= 10 holds but 4 &gt;= 10 does not, so the ad is held back.
    /// </summary>
    public static Condition CreateDefaultConditionToShowInterstitalAds() => ConditionFactory.All(
        ConditionFactory.IntervalFromLastInterstitialAd(QuietSeconds, CompareOperation.GreaterThanOrEqualTo),
        ConditionFactory.IntervalFromLastRewardAdSuccess(QuietSeconds, CompareOperation.GreaterThanOrEqualTo));
}
