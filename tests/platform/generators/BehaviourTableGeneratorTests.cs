/*
 * Runs the copy table and remote config generators on a small program held in a string, without
 * building a project. The source is compiled in memory against the running platform's assemblies
 * and the engine's own, the generators add their files to that compilation, and the test then
 * looks at the problems they report, at whether the result compiles, and at the text they wrote.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Truffeline.Generators;

namespace Truffeline.Tests;

/// <summary>
/// The build must stop where a behaviour, or a member bound to a remote value, cannot be reached by the code it writes,
/// since compiled ahead of time it would have no table; and where it can, it writes the table that the engine uses.
/// </summary>
public sealed class BehaviourTableGeneratorTests
{
    /// <summary>
    /// Hidden is private, so code outside Kitchen cannot name it, and Loud has no setter, so no
    /// value can be put into it; these two must be refused. Private speed and the private setter of
    /// Turns are still within reach. The remote config types are declared in the source itself, so
    /// the compilation needs no reference to a library for them.
    /// </summary>
    private const string Source = """
        using Truffeline.Platform;
        using DavodEdiraz.RemoteConfig;

        public static class Kitchen
        {
            private sealed class Hidden : Behaviour;

            internal class Stirrer : Behaviour
            {
                protected override void OnStart() { }
            }

            [RemoteConfigurable]
            internal sealed class Whisk : Stirrer
            {
                [RemoteConfigValue("whisk_speed")] private float speed = 1;

                protected override void OnFrame() { }

                [RemoteConfigValue] public int Turns { get; private set; }

                [RemoteConfigValue] public bool Loud => speed > 2;
            }
        }

        namespace DavodEdiraz.RemoteConfig
        {
            public sealed class RemoteConfigurableAttribute : System.Attribute;

            public sealed class RemoteConfigValueAttribute(string? key = null) : System.Attribute
            {
                public string? Key { get; set; } = key;
            }

            public sealed record RemoteConfigMember(string Key, System.Type Type, System.Func<Behaviour, object?> Get, System.Action<Behaviour, object?> Set);

            public static class RemoteConfigTables
            {
                public static void Add(System.Type type, RemoteConfigMember[] fields, RemoteConfigMember[] properties) { }
            }
        }
        """;

    [Fact]
    public void AnUnreachableBehaviourOrRemoteValueStopsTheBuildAndAReachableOneGetsItsTables()
    {
        // The runtime lists the paths of its own assemblies under this key, joined by the
        // platform's path separator; they stand in for the references a build would pass.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(Behaviour).Assembly.Location)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Kitchen", [CSharpSyntaxTree.ParseText(Source)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        var driver = CSharpGeneratorDriver.Create(new CopyTableGenerator(), new RemoteConfigTableGenerator())
            .RunGeneratorsAndUpdateCompilation(compilation, out var generated, out var problems);

        // The name is the first quoted part of the message, hence index 1 after splitting at the
        // quotes. Sorting makes the check independent of the order in which the two generators
        // report.
        Assert.Equal(
            [("TRF004", "Kitchen.Hidden"), ("TRF008", "Kitchen.Whisk.Loud")],
            problems.Select(problem => (problem.Id, problem.GetMessage().Split('\'')[1])).Order());
        // This compiles the source together with the generated files, so a table that named
        // something out of reach would fail here.
        Assert.Empty(generated.GetDiagnostics().Where(found => found.Severity == DiagnosticSeverity.Error));
        var written = string.Concat(driver.GetRunResult().GeneratedTrees.Select(tree => tree.ToString()));
        Assert.Contains("HookTables.Add(typeof(global::Kitchen.Stirrer), 1 /* Start */)", written, StringComparison.Ordinal);
        // The hooks are flags, Start 1 and Frame 4. Whisk overrides just OnFrame but inherits
        // OnStart from Stirrer, so its table must say 1 + 4 = 5.
        Assert.Contains("HookTables.Add(typeof(global::Kitchen.Whisk), 5 /* Start, Frame */)", written, StringComparison.Ordinal);
        Assert.Contains("""new("whisk_speed", typeof(float)""", written, StringComparison.Ordinal);
        // The attribute on Turns gives no key, so the member's name is used.
        Assert.Contains("""new("Turns", typeof(int)""", written, StringComparison.Ordinal);
    }
}
