namespace Truffeline.Platform;

/// <summary>Marks a class whose objects are referred to, not duplicated, when a node is copied.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SharedAttribute : Attribute;

/// <summary>Marks a behaviour's field as running state: in a copy it starts from its initialiser.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TransientAttribute : Attribute;
