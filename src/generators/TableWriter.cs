using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using static Truffeline.Generators.Types;

namespace Truffeline.Generators;

/// <summary>
/// Writes, for each type of a kind of table declared in the assembly, a method that registers its table and the tables of
/// the types its fields hold, and one that lists its fields; and the module initializer that registers the types the
/// assembly starts from. A type declared elsewhere is registered through the methods of its own assembly.
/// </summary>
internal abstract class TableWriter
{
    private readonly List<string> roots = [];
    private readonly Queue<INamedTypeSymbol> pending = [];
    private readonly HashSet<INamedTypeSymbol> queued = new(SymbolEqualityComparer.Default);
    private readonly Compilation compilation;
    private readonly Action<Diagnostic> report;
    private readonly string tablesClass;

    protected TableWriter(Compilation compilation, Action<Diagnostic> report)
    {
        this.compilation = compilation;
        this.report = report;
        tablesClass = TablesClass(Kind, compilation.Assembly);
    }

    /// <summary>The registry's name, which is also that of the classes written, after the assembly's.</summary>
    protected abstract string Kind { get; }

    /// <summary>The attribute that has a type's own assembly write its table.</summary>
    protected abstract string Mark { get; }

    /// <summary>The type of the fields' entries.</summary>
    protected abstract string FieldEntry { get; }

    /// <summary>Whether a field of the type is in its table.</summary>
    protected abstract bool IsInTable(IFieldSymbol field);

    /// <summary>A field's entry, given the code that reads it from <c>o</c> and stores <c>v</c> in it.</summary>
    protected abstract string Entry(IFieldSymbol field, string fieldType, string get, string set);

    /// <summary>The entry of a field-like event, whose field has the event's name; none for a table without them.</summary>
    protected virtual string? EventEntry(IEventSymbol field, string get, string set) => null;

    /// <summary>Adds the statements for a type that has no table of its own; false for one that has.</summary>
    protected abstract bool NeedsNoTable(ITypeSymbol type, List<string> statements, Location? location);

    /// <summary>The statement that registers what an array of the type needs, if anything.</summary>
    protected virtual string? ArrayStatement(IArrayTypeSymbol array) => null;

    protected string Registry => "global::Truffeline.Platform." + Kind;

    protected void Report(DiagnosticDescriptor descriptor, Location? location, ITypeSymbol type) =>
        report(Diagnostic.Create(descriptor, location, type.ToDisplayString()));

    public void AddRoot(ITypeSymbol type, Location? location) => Need(type, roots, location);

    /// <summary>Adds a statement of its own to those that run as the assembly loads.</summary>
    protected void AddStatement(string statement) => Add(roots, statement);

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
            written.Add(($"{Kind}.g.cs", WriteRoots()));
        }
        return written;
    }

    // Adds to the statements those that register the tables a value of the type needs, and queues the tables to write.
    protected void Need(ITypeSymbol type, List<string> statements, Location? location)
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
            case IArrayTypeSymbol { Rank: 1 } array:
                if (ArrayStatement(array) is { } statement)
                {
                    Add(statements, statement);
                }
                Need(array.ElementType, statements, location);
                return;
            case INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable:
                Need(nullable.TypeArguments[0], statements, location);
                return;
            case var plain when NeedsNoTable(plain, statements, location):
                return;
            case INamedTypeSymbol { TypeKind: TypeKind.Interface } face when !IsLibrary(face):
                foreach (var derived in DerivedFrom(face))
                {
                    Need(derived, statements, location);
                }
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
        var name = "Truffeline.Generated." + TablesClass(Kind, assembly);
        if (assembly.GetTypeByMetadataName(name) is { } tables && !tables.GetMembers("Register_" + Mangle(definition)).IsEmpty)
        {
            return "global::" + name;
        }
        report(Diagnostic.Create(Diagnostics.NoTable, location, definition.ToDisplayString(), Mark));
        return null;
    }

    private List<INamedTypeSymbol>? classes;

    // The classes of this assembly, not generic, that derive from the type or implement it.
    private IEnumerable<INamedTypeSymbol> DerivedFrom(INamedTypeSymbol type)
    {
        if (type.TypeKind is not (TypeKind.Class or TypeKind.Interface) || type.IsSealed)
        {
            return [];
        }

        classes ??= [.. ClassesIn(compilation.Assembly.GlobalNamespace)];
        return classes.Where(candidate => Derives(candidate, type));

        static bool Derives(INamedTypeSymbol candidate, INamedTypeSymbol type)
        {
            if (type.TypeKind == TypeKind.Interface)
            {
                return candidate.AllInterfaces.Contains(type, SymbolEqualityComparer.Default);
            }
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
                    if (inner is INamedTypeSymbol { TypeKind: TypeKind.Class or TypeKind.Struct, Arity: 0 } named)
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

    protected static void Add(List<string> statements, string statement)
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

        var fields = type.GetMembers().OfType<IFieldSymbol>().Where(field => !field.IsStatic && !field.IsConst && IsInTable(field)).ToList();
        var needs = new List<string>();
        var entries = new List<string>();
        if (type.BaseType is { SpecialType: SpecialType.None } basis && !IsLibrary(basis) && !NeedsNoTable(basis, [], location)
            && Owner(basis.OriginalDefinition, location) is { } baseOwner)
        {
            Need(basis, needs, location);
            entries.Add($".. {baseOwner}.Fields_{Mangle(basis.OriginalDefinition)}{Arguments(basis)}()");
        }
        foreach (var field in fields)
        {
            Need(field.Type, needs, location);
            var fieldType = Name(field.Type);
            var (get, set) = field.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal
                or Accessibility.ProtectedOrInternal && !field.IsReadOnly && !field.IsImplicitlyDeclared
                ? Direct(field.Name, fieldType)
                : Accessed(field.Name, fieldType);
            entries.Add(Entry(field, fieldType, get, set));
        }
        foreach (var field in type.GetMembers().OfType<IEventSymbol>())
        {
            if (!field.IsStatic && field.AddMethod is { IsImplicitlyDeclared: true })
            {
                var (get, set) = Accessed(field.Name, Name(field.Type));
                if (EventEntry(field, get, set) is { } entry)
                {
                    entries.Add(entry);
                }
            }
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

                /// <summary>The fields, those of the bases first, each in the order of its declaration.</summary>
                {{access}} static global::Truffeline.Platform.{{FieldEntry}}[] Fields_{{mangled}}{{parameters}}(){{constraints}} =>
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

        (string Get, string Set) Direct(string field, string fieldType) => (
            $"(({self})o).@{field}",
            isStruct
                ? $"global::System.Runtime.CompilerServices.Unsafe.Unbox<{self}>(o).@{field} = ({fieldType})v"
                : $"(({self})o).@{field} = ({fieldType})v");

        (string Get, string Set) Accessed(string field, string fieldType)
        {
            var reach = isStruct ? $"ref global::System.Runtime.CompilerServices.Unsafe.Unbox<{self}>(o)" : $"({self})o";
            var accessor = "Field_" + Sanitise(field);
            accessors.Add($$"""
                    [global::System.Runtime.CompilerServices.UnsafeAccessor(global::System.Runtime.CompilerServices.UnsafeAccessorKind.Field, Name = "{{field}}")]
                    public static extern ref {{fieldType}} {{accessor}}({{(isStruct ? "ref " : "")}}{{self}} record);
                """);
            var get = $"Access_{mangled}{parameters}.{accessor}({reach})";
            return (get, $"{get} = ({fieldType})v");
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
            // Made for a copy or a reading, a type with required members gets them from what is read or copied.
            var hasRequired = false;
            for (var level = made; level != null; level = level.BaseType)
            {
                hasRequired |= level.GetMembers().Any(member => member is IFieldSymbol { IsRequired: true } or IPropertySymbol { IsRequired: true });
            }
            if (blank.DeclaredAccessibility is Accessibility.Public or Accessibility.Internal or Accessibility.ProtectedOrInternal
                && !hasRequired)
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

            /// <summary>The tables that this assembly's code needs, registered as it loads.</summary>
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

    protected static bool HasAttribute(ISymbol symbol, string name) =>
        symbol.GetAttributes().Any(attribute => attribute.AttributeClass?.ToDisplayString() == name);

    protected static string Bool(bool value) => value ? "true" : "false";
}
