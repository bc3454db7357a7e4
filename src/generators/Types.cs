using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Truffeline.Generators;

/// <summary>How the types that get tables are found and named in written code, and what kind of value each one is.</summary>
internal static class Types
{
    public static readonly SymbolDisplayFormat Full = SymbolDisplayFormat.FullyQualifiedFormat;

    public static string Name(ITypeSymbol type) => type.ToDisplayString(Full);

    /// <summary>The classes of the assembly that derive from another type or name an interface.</summary>
    public static IncrementalValuesProvider<INamedTypeSymbol> DerivedClasses(SyntaxValueProvider syntax) =>
        syntax.CreateSyntaxProvider(
                static (node, _) => node is ClassDeclarationSyntax { BaseList: not null },
                static (found, cancel) => found.SemanticModel.GetDeclaredSymbol(found.Node, cancel) as INamedTypeSymbol)
            .Where(static type => type is not null)
            .Select(static (type, _) => type!);

    public static string TablesClass(string kind, IAssemblySymbol assembly) => kind + "_" + Sanitise(assembly.Name);

    /// <summary>A name for the methods of a type's table, unique in its assembly.</summary>
    public static string Mangle(INamedTypeSymbol type)
    {
        var name = new StringBuilder();
        for (var outer = type; outer != null; outer = outer.ContainingType)
        {
            name.Insert(0, outer.Arity > 0 ? $"_{outer.Name}_{outer.Arity}" : "_" + outer.Name);
        }
        if (!type.ContainingNamespace.IsGlobalNamespace)
        {
            name.Insert(0, "_" + type.ContainingNamespace.ToDisplayString());
        }
        return Sanitise(name.ToString().Substring(1));
    }

    public static string Sanitise(string name) => new([.. name.Select(c => char.IsLetterOrDigit(c) ? c : '_')]);

    public static bool HasParameter(ITypeSymbol type) => type switch
    {
        ITypeParameterSymbol => true,
        IArrayTypeSymbol array => HasParameter(array.ElementType),
        INamedTypeSymbol named => named.TypeArguments.Any(HasParameter),
        _ => false,
    };

    /// <summary>Whether values of the type are written as JSON scalars.</summary>
    public static bool IsScalar(ITypeSymbol type) => type.TypeKind == TypeKind.Enum || type.SpecialType switch
    {
        SpecialType.System_Boolean or SpecialType.System_Char or SpecialType.System_SByte or SpecialType.System_Byte
            or SpecialType.System_Int16 or SpecialType.System_UInt16 or SpecialType.System_Int32
            or SpecialType.System_UInt32 or SpecialType.System_Int64 or SpecialType.System_UInt64
            or SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_Decimal
            or SpecialType.System_String or SpecialType.System_DateTime => true,
        _ => false,
    };

    /// <summary>Whether the type is the library's, whose tables, where it has any, are the registry's own.</summary>
    public static bool IsLibrary(ITypeSymbol type)
    {
        var space = type.ContainingNamespace;
        while (space is { ContainingNamespace.IsGlobalNamespace: false })
        {
            space = space.ContainingNamespace;
        }
        return space?.Name == "System";
    }

    public static bool IsList(ITypeSymbol type) =>
        type.AllInterfaces.Any(face => face.ToDisplayString() == "System.Collections.IList");

    /// <summary>Whether the written code can name the type: no type it is in is private.</summary>
    public static bool CanBeNamed(ITypeSymbol type)
    {
        for (var outer = type; outer != null; outer = outer.ContainingType)
        {
            if (outer.DeclaredAccessibility is Accessibility.Private or Accessibility.Protected
                or Accessibility.ProtectedAndInternal)
            {
                return false;
            }
        }
        return true;
    }

    public static bool IsPublic(ITypeSymbol type)
    {
        for (var outer = type; outer != null; outer = outer.ContainingType)
        {
            if (outer.DeclaredAccessibility != Accessibility.Public)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The type parameters of a generic definition as written after its name, with their constraints.</summary>
    public static (string Parameters, string Constraints) Generics(INamedTypeSymbol definition)
    {
        if (definition.Arity == 0)
        {
            return ("", "");
        }

        var parameters = "<" + string.Join(", ", definition.TypeParameters.Select(p => p.Name)) + ">";
        var constraints = new StringBuilder();
        foreach (var parameter in definition.TypeParameters)
        {
            var parts = parameter.ConstraintTypes.Select(Name).ToList();
            if (parameter.HasUnmanagedTypeConstraint)
            {
                parts.Insert(0, "unmanaged");
            }
            else if (parameter.HasValueTypeConstraint)
            {
                parts.Insert(0, "struct");
            }
            else if (parameter.HasReferenceTypeConstraint)
            {
                parts.Insert(0, "class");
            }
            else if (parameter.HasNotNullConstraint)
            {
                parts.Insert(0, "notnull");
            }
            if (parameter.HasConstructorConstraint)
            {
                parts.Add("new()");
            }
            if (parts.Count > 0)
            {
                constraints.Append($" where {parameter.Name} : {string.Join(", ", parts)}");
            }
        }
        return (parameters, constraints.ToString());
    }

    /// <summary>The type arguments of a constructed type as written after a method's name.</summary>
    public static string Arguments(INamedTypeSymbol type) =>
        type.Arity == 0 ? "" : "<" + string.Join(", ", type.TypeArguments.Select(Name)) + ">";
}
