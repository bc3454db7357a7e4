/*
 * Applies an operator held as an enum value, and turns a comparison into a short name or a mark.
 * Each switch sends a value it does not know to Unexpected, which logs it and returns the answer
 * chosen by that switch instead of throwing.
 */
namespace DavodEdiraz;

/// <summary>Comparisons and boolean operators as values, so that settings can choose one.</summary>
public static class Calculator
{
    /// <summary>
    /// Built on first use. Enum.GetValues orders by number, so a mark's position equals its
    /// operation's number: index 2 holds "&gt;".
    /// </summary>
    private static readonly Lazy<string[]> markStringList =
        new(() => Array.ConvertAll(Enum.GetValues<CompareOperation>(), ToMarkString));

    public enum CompareOperation
    {
        Equal = 0,
        NotEqual = 1,
        Greater = 2,
        Less = 3,
        GreaterThanOrEqualTo = 4,
        LessThanOrEqualTo = 5,
    }

    public enum BooleanOperation
    {
        And = 0,
        Or = 1,
        Xor = 2,
    }

    /// <summary>
    /// Callers share one array, so writing to it would change the marks for everyone.
    /// </summary>
    public static string[] MarkStringListOfCompareOp => markStringList.Value;

    public static string ToShortString(this CompareOperation operation) => operation switch
    {
        CompareOperation.Equal => "EQ",
        CompareOperation.NotEqual => "NOT",
        CompareOperation.Greater => "GT",
        CompareOperation.Less => "LT",
        CompareOperation.GreaterThanOrEqualTo => "GTE",
        CompareOperation.LessThanOrEqualTo => "LTE",
        _ => Unexpected(operation, ""),
    };

    public static string ToMarkString(this CompareOperation operation) => operation switch
    {
        CompareOperation.Equal => "==",
        CompareOperation.NotEqual => "!=",
        CompareOperation.Greater => ">",
        CompareOperation.Less => "<",
        CompareOperation.GreaterThanOrEqualTo => ">=",
        CompareOperation.LessThanOrEqualTo => "<=",
        _ => Unexpected(operation, ""),
    };

    public static bool Calculate<T>(T value1, CompareOperation operation, T value2)
        where T : IComparable<T>, IEquatable<T> => operation switch
        {
            // Equality asks Equals and order asks CompareTo, so the rules of T apply: two float
            // NaN values count as equal here, unlike with the == operator.
            CompareOperation.Equal => value1.Equals(value2),
            CompareOperation.NotEqual => !value1.Equals(value2),
            CompareOperation.Greater => value1.CompareTo(value2) > 0,
            CompareOperation.Less => value1.CompareTo(value2) < 0,
            CompareOperation.GreaterThanOrEqualTo => value1.CompareTo(value2) >= 0,
            CompareOperation.LessThanOrEqualTo => value1.CompareTo(value2) <= 0,
            _ => Unexpected(operation, true),
        };

    public static bool Calculate(bool value1, BooleanOperation operation, bool value2) => operation switch
    {
        BooleanOperation.And => value1 && value2,
        BooleanOperation.Or => value1 || value2,
        BooleanOperation.Xor => value1 ^ value2,
        _ => Unexpected(operation, true),
    };

    /// <summary>
    /// An undefined number, such as 9 cast to either enum, makes both Calculate methods answer
    /// true.
    /// </summary>
    private static T Unexpected<T>(Enum operation, T answer)
    {
        Log.Error($"unexpected operation type {operation}");
        return answer;
    }
}
