namespace Truffeline.Platform;

/// <summary>How a copy of a value is begun, the fields it takes, and for a set, how an item is added to it.</summary>
internal sealed record CopyTable(Func<object>? Blank, CopyField[] Fields, Action<object, object?>? Add = null);
