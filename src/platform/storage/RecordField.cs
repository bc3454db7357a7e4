namespace Truffeline.Platform;

/// <summary>One member of a record's JSON object, with the type of the field behind it and how to reach that field.</summary>
/// <param name="Key">The member's name in JSON.</param>
/// <param name="Type">The field's declared type, which is what its JSON is read as.</param>
/// <param name="TakesNull">Whether a JSON null is stored in the field, rather than leaving it as it was.</param>
/// <param name="SkipsEmpty">Whether the member is left out while its list is empty.</param>
/// <param name="Get">The field's value in a record.</param>
/// <param name="Set">Stores a value in the field of a record (of a boxed one, in place).</param>
public sealed record RecordField(
    string Key, Type Type, bool TakesNull, bool SkipsEmpty, Func<object, object?> Get, Action<object, object?> Set);
