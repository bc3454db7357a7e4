/*
 * Supplies ready-made rules for whether a new value should replace a stored one. Each rule is a
 * delegate wrapped in WithFuncOverwriteChcker and takes the stored value first, the new one
 * second. The rules only answer; reading and writing the values is left to the caller.
 */
namespace DavodEdiraz.Storages;

/// <summary>Decides whether a new value may replace the stored one.</summary>
public interface OverwriteChecker<in T>
{
    bool NeedOverwrite(T onStorage, T passed);
}

public sealed class WithFuncOverwriteChcker<T>(Func<T, T, bool> needOverwrite) : OverwriteChecker<T>
{
    public bool NeedOverwrite(T onStorage, T passed) => needOverwrite(onStorage, passed);
}

/// <summary>The usual checkers, named after what the new value has to be.</summary>
public static class OverwriteCheckers
{
    /// <summary>
    /// From 0.125 upwards neighbouring floats lie further apart than this, so there any two
    /// different values count as not the same.
    /// </summary>
    public const float EPSILONf = 1e-08f;
    public const double EPSILON = 1e-08;

    public static readonly OverwriteChecker<int> IntGreater = Greater<int>();
    public static readonly OverwriteChecker<int> IntLess = Less<int>();
    public static readonly OverwriteChecker<int> IntNotSame = When<int>((old, next) => old != next);
    public static readonly OverwriteChecker<long> LongGreater = Greater<long>();
    public static readonly OverwriteChecker<long> LongLess = Less<long>();
    public static readonly OverwriteChecker<long> LongNotSame = When<long>((old, next) => old != next);
    public static readonly OverwriteChecker<float> FloatGreater = Greater<float>();
    public static readonly OverwriteChecker<float> FloatLess = Less<float>();
    /// <summary>
    /// A NaN on either side makes the comparison false, so it neither replaces a number nor is
    /// replaced by one.
    /// </summary>
    public static readonly OverwriteChecker<float> FloatNotSame = When<float>((old, next) => Math.Abs(old - next) > EPSILONf);
    public static readonly OverwriteChecker<double> DoubleGreater = Greater<double>();
    public static readonly OverwriteChecker<double> DoubleLess = Less<double>();
    public static readonly OverwriteChecker<double> DoubleNotSame = When<double>((old, next) => Math.Abs(old - next) > EPSILON);
    public static readonly OverwriteChecker<string> StringNotSame = When<string>((old, next) => old != next);

    private static WithFuncOverwriteChcker<T> When<T>(Func<T, T, bool> needOverwrite) => new(needOverwrite);

    /// <summary>
    /// The comparison is strict: with 5 stored, 7 replaces it, while 5 and 3 do not.
    /// </summary>
    private static WithFuncOverwriteChcker<T> Greater<T>()
        where T : INumber<T> => new((old, next) => old < next);

    private static WithFuncOverwriteChcker<T> Less<T>()
        where T : INumber<T> => new((old, next) => old > next);
}
