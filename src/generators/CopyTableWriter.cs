using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;
using static Truffeline.Generators.Types;

namespace Truffeline.Generators;

/// <summary>
/// The tables of the values that a copy of a node duplicates, starting from the fields of the assembly's behaviours: all
/// their fields but the transient ones, and how the library's lists, sets and dictionaries of them are begun.
/// </summary>
internal sealed class CopyTableWriter(Compilation compilation, Action<Diagnostic> report) : TableWriter(compilation, report)
{
    private const string Behaviour = "Truffeline.Platform.Behaviour";
    private const string Entity = "Truffeline.Platform.Entity";
    private const string Transient = "Truffeline.Platform.TransientAttribute";
    private const string Shared = "Truffeline.Platform.SharedAttribute";
    private const string Containers = "System.Collections.Generic";

    protected override string Kind => "CopyTables";

    protected override string Mark => "Copied";

    protected override string FieldEntry => "CopyField";

    /// <summary>
    /// Starts from the fields of the behaviour and of its bases, as its bases are made for it: those of a type parameter
    /// are the business of the behaviours that give it.
    /// </summary>
    public void AddBehaviour(INamedTypeSymbol behaviour)
    {
        for (var level = behaviour; level != null && level.ToDisplayString() != Behaviour; level = level.BaseType)
        {
            foreach (var field in level.GetMembers().OfType<IFieldSymbol>())
            {
                if (!field.IsStatic && !field.IsConst && IsInTable(field) && !HasParameter(field.Type)
                    && field.Type.TypeKind != TypeKind.Enum)
                {
                    AddRoot(field.Type, field.Locations.FirstOrDefault() ?? behaviour.Locations.FirstOrDefault());
                }
            }
        }
    }

    /// <summary>Starts from a type that behaviours of other assemblies hold.</summary>
    public void AddCopied(INamedTypeSymbol type)
    {
        if (type.Arity == 0)
        {
            AddRoot(type, type.Locations.FirstOrDefault());
        }
        else
        {
            AddMarked(type);
        }
    }

    public static bool IsBehaviour(INamedTypeSymbol type) => Derives(type, Behaviour);

    protected override bool IsInTable(IFieldSymbol field) => !HasAttribute(field, Transient);

    protected override string Entry(IFieldSymbol field, string fieldType, string get, string set) =>
        $"new(\"{field.Name}\", static o => {get}, static (o, v) => {set})";

    protected override string EventEntry(IEventSymbol field, string get, string set) =>
        $"new(\"{field.Name}\", static o => {get}, static (o, v) => {set})";

    protected override bool NeedsNoTable(ITypeSymbol type, List<string> statements, Location? location)
    {
        if (type.TypeKind is TypeKind.Enum or TypeKind.Delegate || type.SpecialType != SpecialType.None
            || Derives(type, Entity) || IsShared(type))
        {
            return true;
        }
        if (type is not INamedTypeSymbol named || !IsLibrary(named))
        {
            return false;
        }

        var arguments = named.TypeArguments;
        switch (named.OriginalDefinition.ToDisplayString())
        {
            case "System.Collections.Generic.HashSet<T>" or "System.Collections.Generic.ISet<T>"
                or "System.Collections.Generic.IReadOnlySet<T>":
                Add(statements, $"{Registry}.AddSet<{Name(arguments[0])}>();");
                break;
            // The lists that an interface of the library's can hold are an array or a List<T>.
            case "System.Collections.Generic.List<T>":
            case var _ when named is { TypeKind: TypeKind.Interface, Arity: 1 } && named.ContainingNamespace.ToDisplayString() == Containers:
                Add(statements, $"{Registry}.AddList<{Name(arguments[0])}>();");
                break;
            case "System.Collections.Generic.Dictionary<TKey, TValue>" or "System.Collections.Generic.IDictionary<TKey, TValue>"
                or "System.Collections.Generic.IReadOnlyDictionary<TKey, TValue>":
                Add(statements, $"{Registry}.AddDictionary<{Name(arguments[0])}, {Name(arguments[1])}>();");
                break;
            case var other when named.ContainingNamespace.ToDisplayString() == Containers
                || other.StartsWith("System.ValueTuple", StringComparison.Ordinal)
                || other.StartsWith("System.Tuple", StringComparison.Ordinal):
                Report(Diagnostics.UncopiedContainer, location, type);
                return true;
            default:
                // The library's other types are shared by the copy.
                return true;
        }
        foreach (var argument in arguments)
        {
            Need(argument, statements, location);
        }
        return true;
    }

    private static bool IsShared(ITypeSymbol type)
    {
        for (var level = type; level != null; level = level.BaseType)
        {
            if (HasAttribute(level, Shared))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Derives(ITypeSymbol type, string basis)
    {
        for (var level = type.BaseType; level != null; level = level.BaseType)
        {
            if (level.ToDisplayString() == basis)
            {
                return true;
            }
        }
        return false;
    }
}
