namespace Truffeline.Platform;

/// <summary>
/// Marks a type that behaviours of other assemblies hold, so that its own assembly, which alone sees all its fields, writes
/// the table by which a copy of a node duplicates it.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class CopiedAttribute : Attribute;
