using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using static Truffeline.Generators.Types;

namespace Truffeline.Generators;

/// <summary>
/// Writes, for each record type declared in the assembly, a method that registers its table and the tables of the types
/// its fields hold, and one that lists its fields; and the module initializer that registers the types the assembly stores.
/// </summary>
internal sealed class TableWriter(Compilation compilation, Action<Diagnostic> report)
{
    private const string Registry = "global::Truffeline.Platform.RecordTables";
    private const string Stored = "Truffeline.Platform.StoredAttribute";
    private const string NotStored = "Truffeline.Platform.NotStoredAttribute";
    private const string SkipsEmpty = "Truffeline.Platform.StoredWhenNotEmptyAttribute";

    private readonly List<string> roots = [];
    private readonly Queue<INamedTypeSymbol> pending = [];
    private readonly HashSet<INamedTypeSymbol> queued = new(SymbolEqualityComparer.Default);
    private readonly string tablesClass = TablesClass(compilation.Assembly);

    public void AddRoot(ITypeSymbol type, Location? location) => Need(type, roots, location);

    public void AddMarked(INamedTypeSymbol type)
    {
        if (type.Arity == 0)
        {
            Need(type, roots, type.Locations.FirstOrDefault());
        }
        else if (CanBeNamed(type))
        {
            Queue(type);
        }
    }

    public IEnumerable<(string Name, string Text)> Write()
    {
        var written = new List<(string, string)>();
        while (pending.Count > 0)
        {
            var type = pending.Dequeue();
            written.Add(($"{Mangle(type)}.g.cs", WriteTable(type)));
        }
        if (roots.Count > 0 || written.Count > 0)
        {
            written.Add(("RecordTables.g.cs", WriteRoots()));
        }
        return written;
    }

    // Adds to the statements those that register the tables a value of the type needs, and queues the tables to write.
    private void Need(ITypeSymbol type, List<string> statements, Location? location)
    {
        if (Hidden(type) is { } hidden)
        {
            report(Diagnostic.Create(Diagnostics.Hidden, location ?? hidden.Locations.FirstOrDefault(), hidden.ToDisplayString()));
            return;
        }

        switch (type)
        {
            case ITypeParameterSymbol:
                return;
            case var scalar when IsScalar(scalar):
                return;
            case IArrayTypeSymbol { Rank: 1 } array:
                Add(statements, $"{Registry}.AddArray<{Name(array.ElementType)}>();");
                Need(array.ElementType, statements, location);
                return;
            case INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable:
                Need(nullable.TypeArguments[0], statements, location);
                return;
            case INamedTypeSymbol list when list.OriginalDefinition.ToDisplayString() == "System.Collections.Generic.List<T>":
                Add(statements, $"{Registry}.AddList<{Name(list.TypeArguments[0])}>();");
                Need(list.TypeArguments[0], statements, location);
                return;
            case var list when IsList(list):
                report(Diagnostic.Create(Diagnostics.UnknownList, location, list.ToDisplayString()));
                return;
            case INamedTypeSymbol { TypeKind: TypeKind.Class or TypeKind.Struct } record when !IsLibrary(record):
                if (Owner(record.OriginalDefinition, location) is { } owner)
                {
                    Add(statements, $"{owner}.Register_{Mangle(record.OriginalDefinition)}{Arguments(record)}();");
                    foreach (var argument in record.TypeArguments)
                    {
                        Need(argument, statements, location);
                    }
                    // A record is written as the type it is, which may be one derived from the type that is declared.
                    foreach (var derived in DerivedFrom(record))
                    {
                        Need(derived, statements, location);
                    }
                }
                return;
            default:
                // The library's types (but for the vectors, whose tables the registry has) and interfaces have none.
                return;
        }
    }

    // The class whose methods register the type's table, which is this assembly's for its own types.
    private string? Owner(INamedTypeSymbol definition, Location? location)
    {
        if (SymbolEqualityComparer.Default.Equals(definition.ContainingAssembly, compilation.Assembly))
        {
            Queue(definition);
            return tablesClass;
        }

        var assembly = definition.ContainingAssembly;
        if (assembly.GetTypeByMetadataName(TablesClassFullName(assembly)) is { } tables
            && !tables.GetMembers("Register_" + Mangle(definition)).IsEmpty)
        {
            return "global::" + TablesClassFullName(assembly);
        }
        report(Diagnostic.Create(Diagnostics.NoTable, location, definition.ToDisplayString()));
        return null;
    }

    private List<INamedTypeSymbol>? classes;

    // The classes of this assembly, not generic, that derive from the type.
    private IEnumerable<INamedTypeSymbol> DerivedFrom(INamedTypeSymbol type)
    {
        if (type.TypeKind != TypeKind.Class || type.IsSealed)
        {
            return [];
        }

        classes ??= [.. ClassesIn(compilation.Assembly.GlobalNamespace)];
        return classes.Where(candidate => Derives(candidate, type));

        static bool Derives(INamedTypeSymbol candidate, INamedTypeSymbol type)
        {
            for (var basis = candidate.BaseType; basis != null; basis = basis.BaseType)
            {
                if (SymbolEqualityComparer.Default.Equals(basis, type))
                {
                    return true;
                }
            }
            return false;
        }

        static IEnumerable<INamedTypeSymbol> ClassesIn(INamespaceOrTypeSymbol container)
        {
            foreach (var member in container.GetMembers())
            {
                if (member is INamespaceOrTypeSymbol inner)
                {
                    if (inner is INamedTypeSymbol { TypeKind: TypeKind.Class, Arity: 0 } named && CanBeNamed(named))
                    {
                        yield return named;
                    }
                    foreach (var nested in ClassesIn(inner))
                    {
                        yield return nested;
                    }
                }
            }
        }
    }

    // A part of the type that the written code cannot name.
    private static ITypeSymbol? Hidden(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => Hidden(array.ElementType),
        INamedTypeSymbol named when !CanBeNamed(named) => named,
        INamedTypeSymbol named => named.TypeArguments.Select(Hidden).FirstOrDefault(found => found != null),
        _ => null,
    };

    private void Queue(INamedTypeSymbol definition)
    {
        if (queued.Add(definition))
        {
            pending.Enqueue(definition);
        }
    }

    private static void Add(List<string> statements, string statement)
    {
        if (!statements.Contains(statement))
        {
            statements.Add(statement);
        }
    }

    private string WriteTable(INamedTypeSymbol type)
    {
        var (parameters, constraints) = Generics(type);
        var self = Name(type);
        var mangled = Mangle(type);
        var access = IsPublic(type) ? "public" : "internal";
        var accessors = new List<string>();
        var location = type.Locations.FirstOrDefault();
        var isStruct = type.TypeKind == TypeKind.Struct;

        var fields = type.GetMembers().OfType<IFieldSymbol>().Where(IsStored).ToList();
        var needs = new List<string>();
        var entries = new List<string>();
        if (type.BaseType is { SpecialType: SpecialType.None } basis && !IsLibrary(basis)
            && Owner(basis.OriginalDefinition, location) is { } baseOwner)
        {
            Need(basis, needs, location);
            entries.Add($".. {baseOwner}.Fields_{Mangle(basis.OriginalDefinition)}{Arguments(basis)}()");
        }
        foreach (var field in fields)
        {
            Need(field.Type, needs, location);
            entries.Add(Entry(field));
        }

        var text = new StringBuilder();
        text.AppendLine($$"""
            // <auto-generated/>
            #nullable disable
            namespace Truffeline.Generated;

            partial class {{tablesClass}}
            {
                /// <summary>Registers the table of <see cref="{{self.Replace('<', '{').Replace('>', '}')}}"/> and of what its fields hold.</summary>
                {{access}} static void Register_{{mangled}}{{parameters}}(){{constraints}}
                {
                    if (!{{Registry}}.Add(typeof({{self}}), {{Create(type)}}, Fields_{{mangled}}{{parameters}}))
                    {
                        return;
                    }
            """);
        foreach (var need in needs)
        {
            text.AppendLine($"        {need}");
        }
        text.AppendLine($$"""
                }

                /// <summary>The stored fields, those of the bases first, each in the order of its declaration.</summary>
                {{access}} static global::Truffeline.Platform.RecordField[] Fields_{{mangled}}{{parameters}}(){{constraints}} =>
                [
            """);
        foreach (var entry in entries)
        {
            text.AppendLine($"        {entry},");
        }
        text.AppendLine("    ];");
        text.AppendLine("}");
        if (accessors.Count > 0)
        {
            text.AppendLine();
            text.AppendLine($"file static class Access_{mangled}{parameters}{constraints}");
            text.AppendLine("{");
            text.AppendLine(string.Join("\n\n", accessors));
            text.AppendLine("}");
        }
        return text.ToString();

        string Entry(IFieldSymbol field)
        {
            var fieldType = Name(field.Type);
            var takesNull = Bool(field.NullableAnnotation == NullableAnnotation.Annotated
                || field.Type.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T);
            if (field.Type is ITypeParameterSymbol && field.NullableAnnotation != NullableAnnotation.Annotated)
            {
                // As the runtime has always told it: a type argument's nullability is not known, unless it is a value's.
                takesNull = $"!typeof({fieldType}).IsValueType || global::System.Nullable.GetUnderlyingType(typeof({fieldType})) != null";
            }
            bool skipsEmpty = HasAttribute(field, SkipsEmpty);
            string get, set;
            if (field.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal
                && !field.IsReadOnly)
            {
                get = $"(({self})o).@{field.Name}";
                set = isStruct
                    ? $"global::System.Runtime.CompilerServices.Unsafe.Unbox<{self}>(o).@{field.Name} = ({fieldType})v"
                    : $"(({self})o).@{field.Name} = ({fieldType})v";
            }
            else
            {
                var reach = isStruct ? $"ref global::System.Runtime.CompilerServices.Unsafe.Unbox<{self}>(o)" : $"({self})o";
                accessors.Add($$"""
                        [global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "{{field.Name}}")]
                        public static extern ref {{fieldType}} Field_{{field.Name}}({{(isStruct ? "ref " : "")}}{{self}} record);
                    """);
                get = $"Access_{mangled}{parameters}.Field_{field.Name}({reach})";
                set = $"{get} = ({fieldType})v";
            }
            return $"new(\"{field.Name}\", typeof({fieldType}), {takesNull}, {Bool(skipsEmpty)}, static o => {get}, static (o, v) => {set})";
        }

        string Create(INamedTypeSymbol made)
        {
            if (made.IsAbstract || made.TypeKind is not (TypeKind.Class or TypeKind.Struct))
            {
                return "null";
            }

            var blank = made.InstanceConstructors.FirstOrDefault(ctor => ctor.Parameters.IsEmpty && !(isStruct && ctor.IsImplicitlyDeclared));
            if (blank == null)
            {
                return isStruct
                    ? $"static () => default({self})"
                    : $"static () => global::System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof({self}))";
            }
            if (blank.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal)
            {
                return $"static () => new {self}()";
            }
            accessors.Add($$"""
                    [global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Constructor)]
                    public static extern {{self}} Make();
                """);
            return $"static () => Access_{mangled}{parameters}.Make()";
        }
    }

    private string WriteRoots()
    {
        var text = new StringBuilder();
        text.AppendLine($$"""
            // <auto-generated/>
            #nullable disable
            namespace Truffeline.Generated;

            /// <summary>The tables of the records that this assembly stores, registered as it loads.</summary>
            public static partial class {{tablesClass}}
            {
                [global::System.Runtime.CompilerServices.ModuleInitializer]
                internal static void RegisterStored()
                {
            """);
        foreach (var root in roots)
        {
            text.AppendLine($"        {root}");
        }
        text.AppendLine("    }");
        text.AppendLine("}");
        return text.ToString();
    }

    private static bool IsStored(IFieldSymbol field) =>
        !field.IsStatic && !field.IsConst && !field.IsImplicitlyDeclared
        && (HasAttribute(field, Stored)
            || (field.DeclaredAccessibility == Accessibility.Public && !HasAttribute(field, NotStored)
                && field.Type.TypeKind != TypeKind.Delegate));

    private static bool HasAttribute(ISymbol symbol, string name) =>
        symbol.GetAttributes().Any(attribute => attribute.AttributeClass?.ToDisplayString() == name);

    private static string Bool(bool value) => value ? "true" : "false";
}
