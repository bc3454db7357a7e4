/*
 * Adds an undefined state to true and false, with tests and operators as extension methods. The
 * operators go through IfDefined or an equal check, so only defined operands reach ordinary
 * boolean logic.
 */
namespace DavodEdiraz;

/// <summary>Yes, no, or not known yet. Stored records hold the number.</summary>
public enum Ternary
{
    False = -1,
    /// <summary>
    /// Zero makes this the value of a field that was never set.
    /// </summary>
    Undefined = 0,
    True = 1,
}

/// <summary>Three-valued logic in which an undefined operand always makes the result undefined.</summary>
public static class TernaryExtensions
{
    public static void Set(this ref Ternary v, bool value) => v = From(value);

    public static bool IsUndefined(this Ternary v) => v == Ternary.Undefined;

    public static bool IsDefined(this Ternary v) => v != Ternary.Undefined;

    public static bool IsTrue(this Ternary v) => v == Ternary.True;

    public static bool IsNotTrue(this Ternary v) => v != Ternary.True;

    public static bool IsFalse(this Ternary v) => v == Ternary.False;

    public static bool IsNotFalse(this Ternary v) => v != Ternary.False;

    /// <summary>
    /// Throws for Undefined, so test IsDefined first.
    /// </summary>
    public static bool Value(this Ternary v) => v switch
    {
        Ternary.True => true,
        Ternary.False => false,
        _ => throw new InvalidOperationException(),
    };

    /// <summary>
    /// The check is needed because IsNotTrue also holds for Undefined, which would otherwise turn
    /// into True.
    /// </summary>
    public static Ternary Not(this Ternary v) => v.IsUndefined() ? v : From(v.IsNotTrue());

    public static Ternary And(this Ternary a, Ternary b) => IfDefined(a, b, a.IsTrue() && b.IsTrue());

    public static Ternary Or(this Ternary a, Ternary b) => IfDefined(a, b, a.IsTrue() || b.IsTrue());

    public static Ternary Xor(this Ternary a, Ternary b) => IfDefined(a, b, a.IsTrue() ^ b.IsTrue());

    /// <summary>
    /// One undefined operand is enough: False And Undefined gives Undefined, although False alone
    /// could settle it.
    /// </summary>
    private static Ternary IfDefined(Ternary a, Ternary b, bool result) =>
        a.IsDefined() && b.IsDefined() ? From(result) : Ternary.Undefined;

    private static Ternary From(bool value) => value ? Ternary.True : Ternary.False;
}
