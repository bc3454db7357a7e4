/*
 * Supplies the record-specific choices the base class asks for as it walks types and writes their
 * tables. While gathering what a type needs, the base calls NeedsNoTable and ArrayStatement for
 * registry statements; while writing a table, it calls IsInTable to pick fields and Entry to turn
 * each into source text. No state is kept here: statements go into the caller's list.
 */
using System;
using System.Collections.Generic;
using Microsoft.CodeAnalysis;
using static Truffeline.Generators.Types;

namespace Truffeline.Generators;

/// <summary>The tables of records: their stored fields by name, and how lists of them are made.</summary>
internal sealed class RecordTableWriter(Compilation compilation, Action<Diagnostic> report) : TableWriter(compilation, report)
{
    private const string Stored = "Truffeline.Platform.StoredAttribute";
    private const string NotStored = "Truffeline.Platform.NotStoredAttribute";
    private const string SkipsEmpty = "Truffeline.Platform.StoredWhenNotEmptyAttribute";

    protected override string Kind => "RecordTables";

    protected override string Mark => "RecordType";

    protected override string FieldEntry => "RecordField";

    /// <summary>
    /// A Stored mark wins over accessibility, a delegate type and NotStored, but not over being
    /// compiler-made, as an auto-property's backing field is.
    /// </summary>
    protected override bool IsInTable(IFieldSymbol field) =>
        !field.IsImplicitlyDeclared
        && (HasAttribute(field, Stored)
            || (field.DeclaredAccessibility == Accessibility.Public && !HasAttribute(field, NotStored)
                && field.Type.TypeKind != TypeKind.Delegate));

    protected override string Entry(IFieldSymbol field, string fieldType, string get, string set)
    {
        var takesNull = Bool(field.NullableAnnotation == NullableAnnotation.Annotated
            || field.Type.OriginalDefinition.SpecialType == SpecialType.System_Nullable_T);
        // The answer becomes an expression evaluated for each type argument: false for int, true
        // for string and for int?.
        if (field.Type is ITypeParameterSymbol && field.NullableAnnotation != NullableAnnotation.Annotated)
        {
            // As the runtime has always told it: a type argument's nullability is not known, unless it is a value's.
            takesNull = $"!typeof({fieldType}).IsValueType || global::System.Nullable.GetUnderlyingType(typeof({fieldType})) != null";
        }
        var skipsEmpty = Bool(HasAttribute(field, SkipsEmpty));
        return $"new(\"{field.Name}\", typeof({fieldType}), {takesNull}, {skipsEmpty}, static o => {get}, static (o, v) => {set})";
    }

    protected override string ArrayStatement(IArrayTypeSymbol array) => $"{Registry}.AddArray<{Name(array.ElementType)}>();";

    protected override bool NeedsNoTable(ITypeSymbol type, List<string> statements, Location? location)
    {
        switch (type)
        {
            case var scalar when IsScalar(scalar):
                return true;
            // Must precede the IsList case, which List also matches and would report. A list of
            // int adds one AddList statement, and its scalar element then adds nothing.
            case INamedTypeSymbol list when list.OriginalDefinition.ToDisplayString() == "System.Collections.Generic.List<T>":
                Add(statements, $"{Registry}.AddList<{Name(list.TypeArguments[0])}>();");
                Need(list.TypeArguments[0], statements, location);
                return true;
            // Returning true after the report keeps the base from going on to register the list
            // class as a record.
            case var list when IsList(list):
                Report(Diagnostics.UnknownList, location, list);
                return true;
            default:
                // The library's types but the vectors, whose tables the registry has, cannot be stored.
                return IsLibrary(type);
        }
    }
}
