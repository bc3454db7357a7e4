/*
 * Turns a JSON tree into records, lists and scalars by recursion. Read chooses by the declared
 * type, Fill and ReadList call it again for each field or element, and ReadScalar ends the
 * descent. A value that does not fit throws a JsonException, which leaves the whole read or, while
 * this thread has a collector in badValues, stops at the nearest enclosing field.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Truffeline.Platform;

/// <summary>Builds values from JSON. Only the declared types are ever made: the text cannot name one.</summary>
internal static class RecordReader
{
    /// <summary>
    /// Takes a field's value that does not fit, with the path to it (fields and list places joined by dots), and lets the
    /// field keep its initialiser; without one, such a value refuses the whole record.
    /// </summary>
    [ThreadStatic]
    private static BadValues? badValues;

    /// <summary>Reads with <paramref name="onBadValue"/> told of each field whose value does not fit, in place of refusing.</summary>
    public static object? Read(JsonElement json, Type type, Action<string, JsonElement, JsonException> onBadValue)
    {
        // Kept so that a read started within another, say by an AfterRead hook, hands the outer
        // one its collector back.
        var outer = badValues;
        badValues = new(onBadValue);
        try
        {
            return Read(json, type);
        }
        finally
        {
            badValues = outer;
        }
    }

    public static object? Read(JsonElement json, Type type)
    {
        // A null meant for a plain value type passes on and is refused later: for an int,
        // GetDecimal throws and ReadScalar makes that a mismatch.
        if (json.ValueKind == JsonValueKind.Null && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
        {
            return null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Strings and enums count as scalars here, since an enum reports the type code of its
        // underlying integer.
        if (Type.GetTypeCode(type) != TypeCode.Object)
        {
            return ReadScalar(json, type);
        }
        if (type.IsAssignableTo(typeof(IList)))
        {
            return ReadList(json, type);
        }

        var table = RecordTables.Of(type);
        // Not a JsonException, so a type that cannot be made is never reported as a bad value.
        var record = table.Create?.Invoke() ?? throw new NotSupportedException($"A {type} is not made from a record.");
        return Fill(json, record, table);
    }

    public static object Fill(JsonElement json, object record) => Fill(json, record, RecordTables.Of(record.GetType()));

    private static object Fill(JsonElement json, object record, RecordTable table)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(json, record.GetType());
        }

        // Values are set only once all have been read, so a refusal midway leaves the record
        // untouched, as RecordJson.Overwrite promises.
        var values = new List<(RecordField Field, object? Value)>();
        foreach (var member in table.Fields)
        {
            if (json.TryGetProperty(member.Key, out var value) && (member.TakesNull || value.ValueKind != JsonValueKind.Null))
            {
                if (badValues is not { } bad)
                {
                    values.Add((member, Read(value, member.Type)));
                    continue;
                }

                bad.Path.Add(member.Key);
                try
                {
                    values.Add((member, Read(value, member.Type)));
                }
                catch (JsonException e)
                {
                    // With an int field age, {"pets":[{"age":"x"}]} reports pets.0.age, and only
                    // that age keeps its initialiser.
                    bad.Report(string.Join('.', bad.Path), value, e);
                }
                finally
                {
                    bad.Path.RemoveAt(bad.Path.Count - 1);
                }
            }
        }
        // Nested records have already run their own AfterRead, so this record's hook finds them
        // complete.
        foreach (var (field, value) in values)
        {
            field.Set(record, value);
        }
        (record as IRecordHooks)?.AfterRead();
        return record;
    }

    private static IList ReadList(JsonElement json, Type type)
    {
        var table = RecordTables.ListOf(type);
        if (json.ValueKind != JsonValueKind.Array)
        {
            throw Mismatch(json, type);
        }

        var elementType = table.Element;
        var elements = new object?[json.GetArrayLength()];
        int index = 0;
        foreach (var element in json.EnumerateArray())
        {
            // Nothing is caught here: in a list of ints, one bad element loses the whole list,
            // reported under the field's path because the index is removed on the way out.
            badValues?.Path.Add($"{index}");
            try
            {
                elements[index++] = Read(element, elementType);
            }
            finally
            {
                badValues?.Path.RemoveAt(badValues.Path.Count - 1);
            }
        }

        var list = table.Make(elements.Length);
        for (index = 0; index < elements.Length; index++)
        {
            if (table.IsArray)
            {
                // An array has a fixed size and would throw on Add.
                list[index] = elements[index];
            }
            else
            {
                list.Add(elements[index]);
            }
        }
        return list;
    }

    private static object? ReadScalar(JsonElement json, Type type)
    {
        var culture = CultureInfo.InvariantCulture;
        try
        {
            // The enum case must come first, or the integer cases would take it. Enum numbers
            // without a named member are accepted. Other integers go through decimal, so 1.5
            // becomes 2 for an int, while 300 overflows a byte and is refused.
            return Type.GetTypeCode(type) switch
            {
                _ when type.IsEnum => Enum.ToObject(type, json.GetInt64()),
                TypeCode.String => json.GetString(),
                TypeCode.Boolean => json.GetBoolean(),
                TypeCode.Single or TypeCode.Double when json.ValueKind == JsonValueKind.String =>
                    Convert.ChangeType(json.GetString(), type, culture),
                TypeCode.Single => json.GetSingle(),
                TypeCode.Double => json.GetDouble(),
                _ => Convert.ChangeType(json.GetDecimal(), type, culture),
            };
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or OverflowException)
        {
            throw Mismatch(json, type);
        }
    }

    private sealed record BadValues(Action<string, JsonElement, JsonException> Report)
    {
        public List<string> Path { get; } = [];
    }

    private static JsonException Mismatch(JsonElement json, Type type) =>
        new($"A JSON {json.ValueKind.ToString().ToLowerInvariant()} does not fit {type.Name}.");
}
