/*
 * Examines one invocation and collects the types it hands to marked type parameters or parameters,
 * with a diagnostic for those that cannot be settled there. Of resolves the call, walks its type
 * arguments and then its arguments, and passes the marked ones to Take, which sorts each into
 * roots, problems or neither. The generator drops empty results, reports the problems and gives
 * the roots to the table writer with the call's location.
 */
using System.Collections.Immutable;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Truffeline.Generators;

/// <summary>
/// The types that one call hands to a marked type parameter or parameter, and the reasons it cannot hand them: a call
/// that passes on its own type parameter or parameter must mark it too, so that the types are found where they are known.
/// </summary>
internal sealed record Sites(ImmutableArray<ITypeSymbol> Roots, ImmutableArray<Diagnostic> Problems, Location? Location)
{
    public const string Mark = "Truffeline.Platform.RecordTypeAttribute";

    public static readonly Sites None = new([], [], null);

    public bool IsEmpty => Roots.IsEmpty && Problems.IsEmpty;

    public static bool IsMarked(ISymbol symbol) =>
        symbol.GetAttributes().Any(attribute => attribute.AttributeClass?.ToDisplayString() == Mark);

    public static Sites Of(GeneratorSyntaxContext context, CancellationToken cancel)
    {
        // A nameof expression parses as an invocation too, but yields another kind of operation,
        // as does a call that does not bind.
        if (context.SemanticModel.GetOperation(context.Node, cancel) is not IInvocationOperation call)
        {
            return None;
        }

        var method = call.TargetMethod;
        var roots = ImmutableArray.CreateBuilder<ITypeSymbol>();
        var problems = ImmutableArray.CreateBuilder<Diagnostic>();
        var location = ((InvocationExpressionSyntax)context.Node).GetLocation();
        var definition = method.OriginalDefinition;
        for (int i = 0; i < definition.TypeParameters.Length; i++)
        {
            if (IsMarked(definition.TypeParameters[i]))
            {
                Take(method.TypeArguments[i], null);
            }
        }
        foreach (var argument in call.Arguments)
        {
            if (argument.Parameter is { } parameter && IsMarked(parameter.OriginalDefinition))
            {
                var value = argument.Value;
                // A string passed to an object parameter is wrapped in an implicit conversion, and
                // unwrapping recovers string. An explicit cast to object stays, so it is reported
                // below.
                while (value is IConversionOperation { IsImplicit: true } conversion)
                {
                    value = conversion.Operand;
                }
                Take(value.Type, value);
            }
        }
        return roots.Count == 0 && problems.Count == 0 ? None : new(roots.ToImmutable(), problems.ToImmutable(), location);

        void Take(ITypeSymbol? type, IOperation? value)
        {
            switch (type)
            {
                case null:
                    break;
                case ITypeParameterSymbol parameter when !IsMarked(parameter):
                    problems.Add(Diagnostic.Create(Diagnostics.UnmarkedParameter, location, parameter.Name));
                    break;
                // Must come before the HasParameter case, which a bare marked type parameter would
                // also match.
                case ITypeParameterSymbol:
                    break;
                // Type arguments arrive with a null value, so object there is always reported; an
                // argument passes only as a direct reference to a marked parameter.
                case { SpecialType: SpecialType.System_Object } or IDynamicTypeSymbol:
                    if (value is not IParameterReferenceOperation { Parameter: var known } || !IsMarked(known))
                    {
                        problems.Add(Diagnostic.Create(Diagnostics.UnknownType, location, type.ToDisplayString()));
                    }
                    break;
                // A list of T is reported even when T itself is marked.
                case var made when Types.HasParameter(made):
                    problems.Add(Diagnostic.Create(Diagnostics.MadeOfParameter, location, made.ToDisplayString()));
                    break;
                default:
                    roots.Add(type);
                    break;
            }
        }
    }
}
