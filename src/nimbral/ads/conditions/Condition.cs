/*
 * Defines the question asked before an ad is shown, with its simplest answers: fixed, delegated to
 * a function, or drawn at random.
 */
namespace DavodEdiraz.Conditions;

/// <summary>Decides, afresh each time it is asked, whether an ad may be shown.</summary>
public abstract class Condition
{
    public abstract bool IsSatisfied();
}

public sealed class SatisfiedCondition : Condition
{
    public override bool IsSatisfied() => true;
}

public sealed class NonSatisfiedCondition : Condition
{
    public override bool IsSatisfied() => false;
}

public sealed class WrappedCondition(Func<bool> func) : Condition
{
    public override bool IsSatisfied() => func();
}

public sealed class ProbabilityCondition(float rate) : Condition
{
    private readonly float rate = Math.Clamp(rate, 0, 1);

    /// <summary>
    /// The first test keeps a rate of 0 from ever passing: a draw of exactly 0 would satisfy the
    /// comparison alone.
    /// </summary>
    public override bool IsSatisfied() => rate > 0 && Dice.Share() <= rate;

    public override string ToString() => FormattableString.Invariant($"[ProbabilityCondition{rate}]");
}
