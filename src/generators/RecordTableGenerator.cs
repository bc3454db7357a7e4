using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Truffeline.Generators;

/// <summary>
/// Writes a table for each type that this assembly stores as a record, found from the calls that hand a type to a
/// marked type parameter or parameter, from the types marked themselves, and from the fields of those, so that records
/// are read and written by code the compiler sees.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class RecordTableGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var sites = context.SyntaxProvider
            .CreateSyntaxProvider(static (node, _) => node is InvocationExpressionSyntax, Sites.Of)
            .Where(static found => !found.IsEmpty);
        var marked = context.SyntaxProvider.ForAttributeWithMetadataName(
            Sites.Mark, static (node, _) => node is TypeDeclarationSyntax, static (found, _) => (INamedTypeSymbol)found.TargetSymbol);
        var everything = sites.Collect().Combine(marked.Collect()).Combine(context.CompilationProvider);
        context.RegisterSourceOutput(everything, static (output, found) => Emit(output, found.Left.Left, found.Left.Right, found.Right));
    }

    private static void Emit(
        SourceProductionContext output, ImmutableArray<Sites> sites, ImmutableArray<INamedTypeSymbol> marked, Compilation compilation)
    {
        var tables = new RecordTableWriter(compilation, output.ReportDiagnostic);
        foreach (var site in sites)
        {
            foreach (var problem in site.Problems)
            {
                output.ReportDiagnostic(problem);
            }
            foreach (var root in site.Roots)
            {
                tables.AddRoot(root, site.Location);
            }
        }
        foreach (var type in marked)
        {
            tables.AddMarked(type);
        }
        foreach (var (name, text) in tables.Write())
        {
            output.AddSource(name, text);
        }
    }
}
