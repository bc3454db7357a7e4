namespace Truffeline.Platform;

/// <summary>How a record is made, and its stored fields.</summary>
internal sealed record RecordTable(Func<object>? Create, RecordField[] Fields);
