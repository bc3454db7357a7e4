using System.Reflection;
using System.Runtime.CompilerServices;

namespace Truffeline.Platform;

/// <summary>One member of a record's JSON object and the field behind it.</summary>
internal sealed record RecordField(string Key, FieldInfo Field, bool TakesNull)
{
    /// <summary>Whether the member is left out while its list is empty.</summary>
    public bool SkipsEmpty { get; } = Field.IsDefined(typeof(StoredWhenNotEmptyAttribute));

    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConditionalWeakTable<Type, RecordField[]> Layouts = [];

    /// <summary>The type's stored fields in the order of their declaration, those of its bases first.</summary>
    public static RecordField[] Of(Type type) => Layouts.GetValue(type, Find);

    private static RecordField[] Find(Type type)
    {
        bool isVector = type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4)
            || type == typeof(Quaternion);
        if (!isVector && type.Namespace?.Split('.')[0] == nameof(System))
        {
            // These keep their state in private fields, so they would silently be stored as {}.
            throw new NotSupportedException($"A record cannot hold a {type}.");
        }

        var nullability = new NullabilityInfoContext();
        var fields = new List<RecordField>();
        for (var level = type; level != null; level = level.BaseType)
        {
            fields.InsertRange(0, level.GetFields(OwnFields).Where(IsStored).OrderBy(field => field.MetadataToken)
                .Select(field => new RecordField(
                    isVector ? field.Name.ToLowerInvariant() : field.Name,
                    field,
                    nullability.Create(field).WriteState == NullabilityState.Nullable)));
        }
        return [.. fields];
    }

    private static bool IsStored(FieldInfo field) => field.IsDefined(typeof(StoredAttribute))
        || (field.IsPublic && !field.IsDefined(typeof(NotStoredAttribute)) && !field.FieldType.IsSubclassOf(typeof(Delegate)));
}
