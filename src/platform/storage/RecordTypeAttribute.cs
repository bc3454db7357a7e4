namespace Truffeline.Platform;

/// <summary>
/// Says that the type given here is stored as a record, so that the build writes its table: on a type, that type; on a
/// type parameter or a parameter, every type that a caller gives it.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.GenericParameter | AttributeTargets.Parameter)]
public sealed class RecordTypeAttribute : Attribute;
