namespace Truffeline.Platform;

/// <summary>A field that a copy of a node takes a copy of, and how to reach it.</summary>
/// <param name="Name">The field's name, to tell it by.</param>
/// <param name="Get">The field's value in an object.</param>
/// <param name="Set">Stores a value in the field of an object (of a boxed one, in place).</param>
public sealed record CopyField(string Name, Func<object, object?> Get, Action<object, object?> Set);
