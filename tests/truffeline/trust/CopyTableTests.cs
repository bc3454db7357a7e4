using System.Collections;
using System.Reflection;

namespace Truffeline.Tests;

/// <summary>
/// The tables that the build writes must let a copy of a node make its behaviours and take every field of them and of
/// what they hold, and the engine run each behaviour's hooks, as they did when they found them by reflection: each field
/// of each level of the type, a behaviour's up to the engine's own, but the transient ones; and each hook overridden.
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
            for (var level = type; level != null && level != typeof(Behaviour); level = level.BaseType)
            {
                expected.AddRange(level.GetFields(OwnFields).Where(field => !field.IsDefined(typeof(TransientAttribute)))
                    .Select(field => field.Name));
            }

            var names = CopyTables.FieldsOf(type).Select(field => field.Name);
            Assert.Equal(expected.Order(), names.Order());
        }
    }

    [Fact]
    public void EveryBehaviourIsMadeAndHasTheHooksItOverrides()
    {
        RecordTableTests.FillTables();
        var hooks = Enum.GetNames(typeof(Behaviour).Assembly.GetType("Truffeline.Platform.Hook")!).TakeWhile(hook => hook != "Create")
            .ToArray();

        var behaviours = RecordTableTests.Ours.SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(Behaviour)) && !type.IsAbstract && !type.ContainsGenericParameters).ToArray();
        Assert.NotEmpty(behaviours);
        foreach (var type in behaviours)
        {
            var expected = hooks.Select((hook, bit) => type.GetMethod("On" + hook, BindingFlags.Instance | BindingFlags.NonPublic,
                Type.EmptyTypes)!.DeclaringType == typeof(Behaviour) ? 0 : 1 << bit).Sum();
            Assert.Equal((type, expected), (type, HookTables.Of(type)));
            Assert.Contains(type, CopyTables.Registered);
        }
    }
}
