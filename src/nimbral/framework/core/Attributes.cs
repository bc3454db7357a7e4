namespace DavodEdiraz.Attributes;

/// <summary>The caption under which a settings editor shows the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LabelAttribute(string label) : Attribute
{
    public readonly string label = label;
}

/// <summary>A settings editor shows the field read-only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DisableAttribute : Attribute;

/// <summary>The lowest value a settings editor offers for the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MinAttribute(float min = 0) : Attribute
{
    public readonly float min = min;
}

/// <summary>The highest value a settings editor offers for the field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MaxAttribute(float max = 0) : Attribute
{
    public readonly float max = max;
}
