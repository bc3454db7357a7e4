using System.Diagnostics.CodeAnalysis;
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

    // Records are the game's own types, whose assemblies are kept whole when it is compiled ahead of time, and the vectors.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = RecordReader.KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = RecordReader.KeptWhole)]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicFields, typeof(Vector2))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicFields, typeof(Vector3))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicFields, typeof(Vector4))]
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicFields, typeof(Quaternion))]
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
            fields.InsertRange(0, level.GetFields(OwnFields).Where(IsStored).OrderBy(DeclarationOrder)
                .Select(field => new RecordField(
                    isVector ? field.Name.ToLowerInvariant() : field.Name,
                    field,
                    nullability.Create(field).WriteState == NullabilityState.Nullable)));
        }
        return [.. fields];
    }

    // Compiled ahead of time, fields have no tokens, and the compiler lists them in the order of their declaration.
    private static int DeclarationOrder(FieldInfo field) => RuntimeFeature.IsDynamicCodeSupported ? field.MetadataToken : 0;

    private static bool IsStored(FieldInfo field) => field.IsDefined(typeof(StoredAttribute))
        || (field.IsPublic && !field.IsDefined(typeof(NotStoredAttribute)) && !field.FieldType.IsSubclassOf(typeof(Delegate)));
}
