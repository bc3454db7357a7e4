using System.Collections;
using System.Reflection;

namespace Truffeline.Tests;

/// <summary>
/// The tables that the build writes must let a copy of a node take every field of what its behaviours hold, as it did
/// when it found them by reflection: each field of each level of the type, but the transient ones.
/// </summary>
public sealed class CopyTableTests
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void EveryTableTakesEveryFieldButTheTransientOnes()
    {
        RecordTableTests.FillTables();

        Assert.NotEmpty(CopyTables.Registered);
        foreach (var type in CopyTables.Registered.Where(type => !type.IsAssignableTo(typeof(IEnumerable))).ToArray())
        {
            var expected = new List<string>();
            for (var level = type; level != null; level = level.BaseType)
            {
                expected.AddRange(level.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(TransientAttribute)))
                    .Select(field => field.Name));
            }

            var names = CopyTables.FieldsOf(type).Select(field => field.Name);
            Assert.Equal(expected.Order(), names.Order());
        }
    }
}
