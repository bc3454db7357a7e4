using System.Collections.Generic;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Truffeline.Generators;

/// <summary>
/// Writes a table for each of the assembly's behaviours and for each type that a copy of a node duplicates, found from
/// their fields, and the hooks that each behaviour overrides, so that a copy makes and fills behaviours, and the engine
/// runs them, by code the compiler sees.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class CopyTableGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var behaviours = Types.DerivedClasses(context.SyntaxProvider).Where(CopyTableWriter.IsBehaviour);
        var copied = context.SyntaxProvider.ForAttributeWithMetadataName(
            "Truffeline.Platform.CopiedAttribute", static (node, _) => node is TypeDeclarationSyntax,
            static (found, _) => (INamedTypeSymbol)found.TargetSymbol);
        var shared = context.SyntaxProvider.ForAttributeWithMetadataName(
            "Truffeline.Platform.SharedAttribute", static (node, _) => node is TypeDeclarationSyntax,
            static (found, _) => (INamedTypeSymbol)found.TargetSymbol);
        var everything = behaviours.Collect().Combine(copied.Collect()).Combine(shared.Collect()).Combine(context.CompilationProvider);
        context.RegisterSourceOutput(everything, static (output, found) =>
        {
            var ((behaviours, copied), shared) = found.Left;
            var tables = new CopyTableWriter(found.Right, output.ReportDiagnostic);
            foreach (var type in shared)
            {
                tables.AddShared(type);
            }
            foreach (var type in copied)
            {
                tables.AddCopied(type);
            }
            var seen = new HashSet<INamedTypeSymbol>(SymbolEqualityComparer.Default);
            foreach (var behaviour in behaviours)
            {
                if (seen.Add(behaviour))
                {
                    tables.AddBehaviour(behaviour);
                }
            }
            foreach (var (name, text) in tables.Write())
            {
                output.AddSource(name, text);
            }
        });
    }
}
