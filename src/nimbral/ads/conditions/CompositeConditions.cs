namespace DavodEdiraz.Conditions;

/// <summary>Asks its conditions in order, up to the first that is not satisfied.</summary>
public sealed class AllCondition(params Condition?[] conditions) : Condition
{
    private readonly List<Condition> conditions = [.. conditions.OfType<Condition>()];

    public override bool IsSatisfied() => conditions.TrueForAll(static condition => condition.IsSatisfied());

    public override string ToString() => $"[AllCondition({string.Join(',', conditions)})]";
}

/// <summary>Asks its conditions in order, up to the first that is satisfied.</summary>
public sealed class AnyCondition(params Condition?[] conditions) : Condition
{
    private readonly List<Condition> conditions = [.. conditions.OfType<Condition>()];

    public override bool IsSatisfied() => conditions.Exists(static condition => condition.IsSatisfied());

    public override string ToString() => $"[AnyCondition({string.Join(',', conditions)})]";
}

public sealed class NotCondition(Condition? condition) : Condition
{
    private readonly Condition condition = condition ?? new SatisfiedCondition();

    public override bool IsSatisfied() => !condition.IsSatisfied();

    public override string ToString() => $"[NotCondition{condition}]";
}
