/*
 * Holds a duration as a float and its unit, and converts it between units, text and TimeSpan.
 * ToTimeSpan is the hub: unit conversion, comparison, equality and hashing go through its whole
 * milliseconds, so 60 seconds equals 1 minute. Parsing goes the other way and splits a text into a
 * number and a unit word. The Convert methods change the struct in place, so call them on a
 * variable and not on a copy.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace DavodEdiraz;

/// <summary>A span of time as a person writes it, a number and a unit. Spans compare by their whole milliseconds.</summary>
[RecordType]
public partial struct EngineTimeSpan(EngineTimeSpan.TimeUnit unit, float value)
    : IComparable, IComparable<EngineTimeSpan>, IComparable<TimeSpan>, IEquatable<EngineTimeSpan>
{
    private const int DaysInYear = 365;
    private const int DaysInWeek = 7;

    /// <summary>
    /// The default struct value has the unit Weeks instead, but still equals this, because only the
    /// length is compared.
    /// </summary>
    public static readonly EngineTimeSpan Zero = new(TimeUnit.Seconds, 0);

    [Stored] private TimeUnit unit = unit;
    [Stored] private float value = value;

    /// <summary>
    /// A float holds about seven digits, so long spans lose precision: 16,777,217 seconds become
    /// 16,777,216.
    /// </summary>
    public EngineTimeSpan(TimeSpan duration)
        : this(TimeUnit.Seconds, (float)duration.TotalSeconds)
    {
    }

    public enum TimeUnit
    {
        Weeks = 0,
        Days = 1,
        Hours = 2,
        Minutes = 3,
        Seconds = 4,
        Milliseconds = 5,
    }

    public static EngineTimeSpan OneYear => new(TimeUnit.Days, DaysInYear);

    public readonly TimeUnit Unit => unit;

    public readonly float Value => value;

    /// <summary>
    /// Takes the leading run of signs, dots and digits without checking its form; "1-2" matches
    /// whole and is then refused by float.TryParse.
    /// </summary>
    [GeneratedRegex("^[-.0-9]+")]
    private static partial Regex NumRegex { get; }

    public static EngineTimeSpan CreateFromTotalWeeks(float weeks) => new(TimeUnit.Weeks, weeks);

    public static EngineTimeSpan CreateFromTotalDays(float days) => new(TimeUnit.Days, days);

    public static EngineTimeSpan CreateFromTotalHours(float hours) => new(TimeUnit.Hours, hours);

    public static EngineTimeSpan CreateFromTotalMinutes(float minutes) => new(TimeUnit.Minutes, minutes);

    public static EngineTimeSpan CreateFromTotalSeconds(float seconds) => new(TimeUnit.Seconds, seconds);

    public static EngineTimeSpan CreateFromTotalMilliseconds(float milliseconds) => new(TimeUnit.Milliseconds, milliseconds);

    /// <summary>Reads texts such as "90s", "1.5 Min." or "-2 days". Zero needs no unit.</summary>
    public static EngineTimeSpan Parse(string s)
    {
        // Null gives an ArgumentNullException, an unreadable text a FormatException.
        ArgumentNullException.ThrowIfNull(s);
        return TryParse(s, out var result) ? result : throw new FormatException();
    }

    /// <summary>
    /// For "1.5 Min." the number is 1.5, and the rest is stripped of its dot and lowercased to
    /// "min", which UnitOf maps to Minutes. On failure the result is Zero.
    /// </summary>
    public static bool TryParse(string? s, out EngineTimeSpan result)
    {
        // With these styles and the invariant culture, "1.5" reads the same under any system
        // language, and exponents or thousands separators are not accepted.
        const NumberStyles Plain = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
        result = Zero;
        s ??= "";
        var digits = NumRegex.Match(s.Trim()).Value;
        if (!float.TryParse(digits, Plain, CultureInfo.InvariantCulture, out var number))
        {
            return false;
        }

        // Returns before the unit is looked at, so "0" and "0 min" both give Zero in seconds.
        if (number == 0)
        {
            return true;
        }

        // The number has to go before the dots: with the dots removed first, "1.5" would no longer
        // be found in the text.
        if (UnitOf(s.Replace(digits, "").Replace(".", "").Trim().ToLowerInvariant()) is not { } named)
        {
            return false;
        }

        result = new EngineTimeSpan(named, number);
        return true;
    }

    /// <summary>The duration, rounded to whole milliseconds with halves away from zero.</summary>
    public readonly TimeSpan ToTimeSpan()
    {
        // The scaling to milliseconds is done in double to keep digits that float would lose; 1.5
        // minutes give 90,000.
        var milliseconds = unit switch
        {
            TimeUnit.Weeks => (double)(value * DaysInWeek) * TimeSpan.MillisecondsPerDay,
            TimeUnit.Days => (double)value * TimeSpan.MillisecondsPerDay,
            TimeUnit.Hours => (double)value * TimeSpan.MillisecondsPerHour,
            TimeUnit.Minutes => (double)value * TimeSpan.MillisecondsPerMinute,
            TimeUnit.Seconds => (double)value * TimeSpan.MillisecondsPerSecond,
            TimeUnit.Milliseconds => value,
            _ => 0,
        };
        // Only NaN is caught here. Infinity and lengths beyond the range of long reach the checked
        // expression below and throw an OverflowException.
        if (double.IsNaN(milliseconds))
        {
            throw new ArgumentException("A time span must be a number.");
        }

        var whole = Math.Round(milliseconds, MidpointRounding.AwayFromZero);
        return new TimeSpan(checked((long)whole * TimeSpan.TicksPerMillisecond));
    }

    /// <summary>
    /// Goes through ToTimeSpan, so anything finer than a millisecond is gone: 0.4 milliseconds read
    /// as 0 in every unit.
    /// </summary>
    public readonly float ToTimeUnit(TimeUnit unit)
    {
        var duration = ToTimeSpan();
        return unit switch
        {
            TimeUnit.Weeks => (float)duration.TotalDays / DaysInWeek,
            TimeUnit.Days => (float)duration.TotalDays,
            TimeUnit.Hours => (float)duration.TotalHours,
            TimeUnit.Minutes => (float)duration.TotalMinutes,
            TimeUnit.Seconds => (float)duration.TotalSeconds,
            TimeUnit.Milliseconds => (float)duration.TotalMilliseconds,
            _ => 0,
        };
    }

    public readonly float ToTotalSeconds() => ToTimeUnit(TimeUnit.Seconds);

    /// <summary>
    /// The new value comes from the rounded length, so converting there and back may not restore
    /// the old one exactly. 90 seconds become 1.5 minutes.
    /// </summary>
    public void ConvertTo(TimeUnit unit) => this = new EngineTimeSpan(unit, ToTimeUnit(unit));

    public void ConvertToSeconds() => ConvertTo(TimeUnit.Seconds);

    /// <summary>Changes to the unit in which the span reads best.</summary>
    public void ConvertToProperTimeUnit(bool useWeek) => ConvertTo(ProperTimeUnit(useWeek));

    public readonly int CompareTo(TimeSpan other) => ToTimeSpan().CompareTo(other);

    public readonly int CompareTo(EngineTimeSpan other) => CompareTo(other.ToTimeSpan());

    /// <summary>
    /// Null and foreign types give 1, so they sort before a span and Equals(object) answers false
    /// for them.
    /// </summary>
    public readonly int CompareTo(object? obj) => obj switch
    {
        EngineTimeSpan span => CompareTo(span),
        TimeSpan duration => CompareTo(duration),
        _ => 1,
    };

    public readonly bool Equals(EngineTimeSpan other) => CompareTo(other) == 0;

    /// <summary>
    /// A boxed TimeSpan of the same length counts as equal.
    /// </summary>
    public override readonly bool Equals(object? obj) => CompareTo(obj) == 0;

    /// <summary>
    /// Must use the same rounded length as CompareTo, or equal spans such as 60 seconds and 1
    /// minute would hash differently.
    /// </summary>
    public override readonly int GetHashCode() => ToTimeSpan().GetHashCode();

    /// <summary>
    /// Cuts to two decimals by rounding down, also below zero: 1.239 shows as 1.23 and -1.231 as
    /// -1.24.
    /// </summary>
    public override readonly string ToString() => string.Format(
        CultureInfo.InvariantCulture, "{0:#,0.00}{1}", MathF.Floor(value * 100) / 100, ConvertToSimpleUnitString(unit));

    private static string ConvertToSimpleUnitString(TimeUnit unit) => unit switch
    {
        TimeUnit.Weeks => "w",
        TimeUnit.Days => "d",
        TimeUnit.Hours => "h",
        TimeUnit.Minutes => "m",
        TimeUnit.Seconds => "s",
        TimeUnit.Milliseconds => "ms",
        _ => throw new FormatException(),
    };

    private static TimeUnit? UnitOf(string word) => word switch
    {
        "w" or "week" or "weeks" => TimeUnit.Weeks,
        "d" or "day" or "days" => TimeUnit.Days,
        "h" or "hour" or "hours" => TimeUnit.Hours,
        "m" or "min" or "mins" or "minute" or "minutes" => TimeUnit.Minutes,
        "s" or "sec" or "secs" or "second" or "seconds" => TimeUnit.Seconds,
        "ms" or "msec" or "msecs" or "msecond" or "mseconds" => TimeUnit.Milliseconds,
        "millisec" or "millisecs" or "millisecond" or "milliseconds" => TimeUnit.Milliseconds,
        _ => null,
    };

    /// <summary>
    /// Tries the largest unit first, so the order of the tests matters. 90 minutes are 0.0625 days
    /// and 1.5 hours, both too small, and stay in Minutes. Exactly one day fails the test for more
    /// than 1 and becomes 24 hours.
    /// </summary>
    private readonly TimeUnit ProperTimeUnit(bool useWeek) =>
        useWeek && Length(TimeUnit.Days) >= DaysInWeek ? TimeUnit.Weeks
        : Length(TimeUnit.Days) > 1 ? TimeUnit.Days
        : Length(TimeUnit.Hours) > 3 ? TimeUnit.Hours
        : Length(TimeUnit.Minutes) > 3 ? TimeUnit.Minutes
        : Length(TimeUnit.Seconds) > 0.1f ? TimeUnit.Seconds
        : TimeUnit.Milliseconds;

    /// <summary>
    /// The absolute value gives a negative span the same unit as its positive twin.
    /// </summary>
    private readonly float Length(TimeUnit unit) => MathF.Abs(ToTimeUnit(unit));
}
