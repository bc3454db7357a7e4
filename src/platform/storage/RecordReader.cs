using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Truffeline.Platform;

/// <summary>Builds values from JSON. Only the declared types are ever made: the text cannot name one.</summary>
internal static class RecordReader
{
    internal const string KeptWhole = "A record is a type of the game's, kept whole, a vector, or a list kept below.";

    /// <summary>
    /// Takes a field's value that does not fit, with the path to it (fields and list places joined by dots), and lets the
    /// field keep its initialiser; without one, such a value refuses the whole record.
    /// </summary>
    [ThreadStatic]
    private static BadValues? badValues;

    /// <summary>Reads with <paramref name="onBadValue"/> told of each field whose value does not fit, in place of refusing.</summary>
    public static object? Read(JsonElement json, Type type, Action<string, JsonElement, JsonException> onBadValue)
    {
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
        if (json.ValueKind == JsonValueKind.Null && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null))
        {
            return null;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Type.GetTypeCode(type) != TypeCode.Object)
        {
            return ReadScalar(json, type);
        }
        return type.IsAssignableTo(typeof(IList)) ? ReadList(json, type) : Fill(json, Create(type));
    }

    public static object Fill(JsonElement json, object record)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(json, record.GetType());
        }

        var values = new List<(FieldInfo Field, object? Value)>();
        foreach (var member in RecordField.Of(record.GetType()))
        {
            if (json.TryGetProperty(member.Key, out var value) && (member.TakesNull || value.ValueKind != JsonValueKind.Null))
            {
                if (badValues is not { } bad)
                {
                    values.Add((member.Field, Read(value, member.Field.FieldType)));
                    continue;
                }

                bad.Path.Add(member.Key);
                try
                {
                    values.Add((member.Field, Read(value, member.Field.FieldType)));
                }
                catch (JsonException e)
                {
                    bad.Report(string.Join('.', bad.Path), value, e);
                }
                finally
                {
                    bad.Path.RemoveAt(bad.Path.Count - 1);
                }
            }
        }
        foreach (var (field, value) in values)
        {
            field.SetValue(record, value);
        }
        (record as IRecordHooks)?.AfterRead();
        return record;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = KeptWhole)]
    private static object Create(Type type) =>
        type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])?.Invoke(null)
        ?? RuntimeHelpers.GetUninitializedObject(type);

    // An array's type is that of a field, so its code is there; a list is made empty and filled.
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = KeptWhole)]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor, typeof(List<>))]
    private static IList ReadList(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            throw Mismatch(json, type);
        }

        var elementType = type.GetElementType() ?? type.GetGenericArguments()[0];
        var elements = new object?[json.GetArrayLength()];
        int index = 0;
        foreach (var element in json.EnumerateArray())
        {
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

        var list = type.IsArray ? Array.CreateInstanceFromArrayType(type, elements.Length) : (IList)Activator.CreateInstance(type)!;
        for (index = 0; index < elements.Length; index++)
        {
            if (type.IsArray)
            {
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
