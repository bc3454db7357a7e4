/*
 * Holds the errors that the table writers report through Roslyn when a type or value cannot get
 * its table. A writer passes the descriptor with the place and the type at fault, which fills
 * '{0}' in the message, as CopyTableWriter does for Hidden and UncopiedContainer.
 */
using Microsoft.CodeAnalysis;

namespace Truffeline.Generators;

/// <summary>What the tables cannot be written for; each stops the build, since the value could not be reached.</summary>
internal static class Diagnostics
{
    private const string Category = "Tables";

    public static readonly DiagnosticDescriptor UnmarkedParameter = new(
        "TRF001", "A type parameter reaches a record without a mark",
        "'{0}' is stored as a record here, so it must be marked [RecordType] for its callers' types to get tables",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor UnknownType = new(
        "TRF002", "A value of no known type reaches a record",
        "The value stored here is only known as '{0}', so no table can be written for it: pass its own type",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// Takes a second argument, the name of the attribute to add, since the mark differs between
    /// kinds of table: CopyTableWriter's is Copied.
    /// </summary>
    public static readonly DiagnosticDescriptor NoTable = new(
        "TRF003", "A record type from another assembly has no table",
        "'{0}' has no table in its own assembly: mark it [{1}] there",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// The generated code stands outside the type it names but in the same assembly, so internal is
    /// enough. CopyTableWriter.AddShared reports this and registers nothing for the type.
    /// </summary>
    public static readonly DiagnosticDescriptor Hidden = new(
        "TRF004", "A record type cannot be named",
        "'{0}' needs a table that names it, so it cannot be private: make it internal",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor UnknownList = new(
        "TRF005", "A list type that records cannot hold",
        "'{0}' is a list that records cannot hold: use an array or a List<T>",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// Differs from TRF001, where the parameter itself is stored and a mark on it is enough.
    /// </summary>
    public static readonly DiagnosticDescriptor MadeOfParameter = new(
        "TRF006", "A record type made of a type parameter",
        "'{0}' is made of a type parameter, so its callers cannot give its table: store the type parameter itself",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// Reported for the collections that NeedsNoTable has no case for, such as Queue&lt;T&gt;. It
    /// then answers that no table is needed, so the type brings no further errors about its fields.
    /// </summary>
    public static readonly DiagnosticDescriptor UncopiedContainer = new(
        "TRF007", "A container that a copy of a node cannot duplicate",
        "'{0}' is a container that a copy of a node cannot duplicate: use an array, a List<T>, a HashSet<T> or a Dictionary<TKey, TValue>",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor UnwritableValue = new(
        "TRF008", "A remote value that cannot be written",
        "'{0}' takes a remote value, so it needs a setter",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
