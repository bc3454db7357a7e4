namespace Truffeline.Platform;

/// <summary>Marks a private field as part of its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;

/// <summary>Keeps a public field out of its record's JSON.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>Leaves a list out of its record's JSON while it is empty, so that records without it read as they always did.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredWhenNotEmptyAttribute : Attribute;
