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
                values.Add((member.Field, Read(value, member.Field.FieldType)));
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
            elements[index++] = Read(element, elementType);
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

    private static JsonException Mismatch(JsonElement json, Type type) =>
        new($"A JSON {json.ValueKind.ToString().ToLowerInvariant()} does not fit {type.Name}.");
}
