/*
 * Runs the record table generator on a small program held in a string and checks both of its
 * outcomes. The source is compiled in memory against the platform's assemblies and the one that
 * holds RecordJson; the problems are matched to the method they point at, and the table for the
 * one type that is known is searched for its private field.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Truffeline.Generators;

namespace Truffeline.Tests;

/// <summary>
/// The build must refuse to store a value whose type it cannot see where it is known, since compiled ahead of time that
/// value would have no table; and where it can see it, it writes the table.
/// </summary>
public sealed class RecordTableGeneratorTests
{
    /// <summary>
    /// Unmarked and Unknown pass on a value whose type is hidden behind T or object, and are
    /// refused. Marked and Passed do the same but carry the RecordType mark, which moves the duty
    /// to their callers. Known is such a caller: there the type is plainly Box, so Box gets a
    /// table.
    /// </summary>
    private const string Source = """
        using Truffeline.Platform;

        public sealed class Box { public int Id; [Stored] private string label = ""; }

        public static class Shelf
        {
            public static string Unmarked<T>(T value) => RecordJson.Write(value);
            public static string Marked<[RecordType] T>(T value) => RecordJson.Write(value);
            public static string Unknown(object value) => RecordJson.Write(value);
            public static string Passed([RecordType] object value) => RecordJson.Write(value);
            public static string Known() => Marked(new Box());
        }
        """;

    [Fact]
    public void AValueStoredWhereItsTypeIsUnknownStopsTheBuildAndOneThatIsKnownGetsATable()
    {
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Append(typeof(RecordJson).Assembly.Location)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Shelf", [CSharpSyntaxTree.ParseText(Source)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        var driver = CSharpGeneratorDriver.Create(new RecordTableGenerator()).RunGeneratorsAndUpdateCompilation(
            compilation, out var generated, out var problems);

        // TRF001 is the answer to an unmarked type parameter and TRF002 to an unmarked object; the
        // marked methods must add nothing to the list.
        Assert.Equal(
            [("TRF001", "Unmarked"), ("TRF002", "Unknown")],
            problems.Select(problem => (problem.Id, Method(problem))).Order());
        Assert.Empty(generated.GetDiagnostics().Where(found => found.Severity == DiagnosticSeverity.Error));
        var table = driver.GetRunResult().GeneratedTrees.Single(tree => tree.FilePath.EndsWith("Box.g.cs", StringComparison.Ordinal));
        // The label field is private, so it is in the table because of its Stored mark.
        Assert.Contains("""new("label", typeof(string)""", table.ToString(), StringComparison.Ordinal);
    }

    // The method whose line the problem is on.
    private static string Method(Diagnostic problem)
    {
        var line = problem.Location.SourceTree!.GetText().Lines[problem.Location.GetLineSpan().StartLinePosition.Line];
        // The search is case-sensitive, so the line of Unmarked is not mistaken for Marked. First
        // throws if the problem lies on a line that names none of the methods.
        return ((string[])["Unmarked", "Marked", "Unknown", "Passed", "Known"]).First(line.ToString().Contains);
    }
}
