using System.Reflection;
using System.Runtime.CompilerServices;

namespace Truffeline.Tests;

/// <summary>
/// The tables that the build writes must store each record as the game always has: by the fields that the stored form
/// takes, found here as they were before there were tables, in the order of their declaration, those of the bases first.
/// </summary>
public sealed class RecordTableTests
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    internal static readonly Assembly[] Ours =
    [
        typeof(Runtime).Assembly, typeof(DavodEdiraz.EngineTimeSpan).Assembly, typeof(Kestrow.PlayerPrefsUtils).Assembly,
        typeof(Content.Game).Assembly, typeof(RecordTableTests).Assembly,
    ];

    [Fact]
    public void EveryTableHoldsTheFieldsThatTheStoredFormHasAlwaysHad()
    {
        FillTables();

        var nullability = new NullabilityInfoContext();
        foreach (var type in RecordTables.Registered.ToArray())
        {
            var expected = new List<(string, Type, bool, bool)>();
            for (var level = type; level != null; level = level.BaseType)
            {
                expected.InsertRange(0, level.GetFields(OwnFields).Where(IsStored).OrderBy(field => field.MetadataToken)
                    .Select(field => (IsVector(type) ? field.Name.ToLowerInvariant() : field.Name, field.FieldType,
                        nullability.Create(field).WriteState == NullabilityState.Nullable,
                        field.IsDefined(typeof(StoredWhenNotEmptyAttribute)))));
            }

            var fields = RecordTables.FieldsOf(type);
            Assert.Equal(expected, fields.Select(field => (field.Key, field.Type, field.TakesNull, field.SkipsEmpty)));
        }
    }

    [Fact]
    public void EveryTypeWithFieldsKeptOnlyForItsRecordHasATable()
    {
        var records = Ours.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsGenericTypeDefinition && !type.IsAbstract
                && (type.IsAssignableTo(typeof(IRecordHooks))
                    || type.GetFields(OwnFields).Any(field => field.IsDefined(typeof(StoredAttribute)))));

        Assert.All(records, type => Assert.Contains(type, RecordTables.Registered));
    }

    /// <summary>Has each of our assemblies hand its tables in, as it does when first used.</summary>
    internal static void FillTables()
    {
        foreach (var assembly in Ours)
        {
            RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
        }
    }

    private static bool IsVector(Type type) =>
        type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4) || type == typeof(Quaternion);

    private static bool IsStored(FieldInfo field) => field.IsDefined(typeof(StoredAttribute))
        || (field.IsPublic && !field.IsDefined(typeof(NotStoredAttribute)) && !field.FieldType.IsSubclassOf(typeof(Delegate)));
}
