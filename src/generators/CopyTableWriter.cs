using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;
using static Truffeline.Generators.Types;

namespace Truffeline.Generators;

/// <summary>
/// The tables of the assembly's behaviours and of the values that a copy of a node duplicates, starting from the
/// behaviours: how each is made, all their fields but the transient ones, and how the library's lists, sets and
/// dictionaries of them are begun; and the hooks that each behaviour overrides.
/// </summary>
internal sealed class CopyTableWriter(Compilation compilation, Action<Diagnostic> report) : TableWriter(compilation, report)
{
    private const string Behaviour = "Truffeline.Platform.Behaviour";
    private const string Entity = "Truffeline.Platform.Entity";
    private const string Transient = "Truffeline.Platform.TransientAttribute";
    private const string Shared = "Truffeline.Platform.SharedAttribute";
    private const string Containers = "System.Collections.Generic";

    // The hooks that the engine runs from lists, as Truffeline.Platform.Hook numbers them.
    private static readonly string[] ListedHooks = ["Start", "Physics", "Frame", "LateFrame", "Pause", "Resume", "Quit"];

    protected override string Kind => "CopyTables";

    protected override string Mark => "Copied";

    protected override string FieldEntry => "CopyField";

    /// <summary>
    /// Starts from a behaviour: its table, that of its bases and those of what their fields hold, and which hooks it
    /// overrides. A generic one gets the methods that its closed forms are registered by, here or in other assemblies.
    /// </summary>
    public void AddBehaviour(INamedTypeSymbol behaviour)
    {
        if (behaviour.Arity > 0 || behaviour.ContainingType?.IsGenericType == true)
        {
            AddMarked(behaviour);
            return;
        }

        AddRoot(behaviour, behaviour.Locations.FirstOrDefault());
        if (!behaviour.IsAbstract && CanBeNamed(behaviour))
        {
            AddStatement($"global::Truffeline.Platform.HookTables.Add(typeof({Name(behaviour)}), {Overrides(behaviour)});");
        }
    }

    /// <summary>Registers a class whose objects a copy refers to rather than duplicates.</summary>
    public void AddShared(INamedTypeSymbol type)
    {
        if (!CanBeNamed(type))
        {
            Report(Diagnostics.Hidden, type.Locations.FirstOrDefault(), type);
            return;
        }

        var name = type.Arity == 0 ? Name(type) : Name(type.OriginalDefinition.ConstructUnboundGenericType());
        AddStatement($"{Registry}.AddShared(typeof({name}));");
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
            || (Derives(type, Entity) && !(type is INamedTypeSymbol behaviour && IsBehaviour(behaviour))) || IsShared(type))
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

    // The bits of the hooks run from lists that the behaviour or a base overrides, by the order of their enumeration.
    private static string Overrides(INamedTypeSymbol behaviour)
    {
        var bits = 0;
        var names = new List<string>();
        for (var hook = 0; hook < ListedHooks.Length; hook++)
        {
            if (Overrides(behaviour, "On" + ListedHooks[hook]))
            {
                bits |= 1 << hook;
                names.Add(ListedHooks[hook]);
            }
        }
        return names.Count == 0 ? "0" : $"{bits} /* {string.Join(", ", names)} */";
    }

    private static bool Overrides(INamedTypeSymbol behaviour, string hook)
    {
        for (var level = behaviour; level != null && level.ToDisplayString() != Behaviour; level = level.BaseType)
        {
            if (level.GetMembers(hook).OfType<IMethodSymbol>().Any(method => method is { IsOverride: true, Parameters.IsEmpty: true }))
            {
                return true;
            }
        }
        return false;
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
