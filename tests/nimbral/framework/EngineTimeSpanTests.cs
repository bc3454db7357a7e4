/*
 * Checks how EngineTimeSpan turns text into a span, prints it, changes its unit, compares it and
 * stores it. Parse and TryParse share one grammar, a number followed by a unit. ToString keeps the
 * unit as written, while ToTimeSpan gives whole milliseconds, so the two can disagree on the last
 * digits.
 */
using DavodEdiraz;
using static DavodEdiraz.EngineTimeSpan;

namespace Truffeline.Tests;

public sealed class EngineTimeSpanTests
{
    /// <summary>
    /// The printed text cuts after two decimals, so 0.129 sec shows 0.12s but still lasts 129 ms.
    /// Milliseconds round halves away from zero: 0.5 becomes 1 and -2.5 becomes -3. A zero needs no
    /// known unit.
    /// </summary>
    [Theory]
    [InlineData("90s", "90.00s", 90_000)]
    [InlineData("  1.5 Min. ", "1.50m", 90_000)]
    [InlineData("-2 days", "-2.00d", -172_800_000)]
    [InlineData("100ms", "100.00ms", 100)]
    [InlineData("2 weeks", "2.00w", 1_209_600_000)]
    [InlineData("0 fortnights", "0.00s", 0)]
    [InlineData("0.129 sec", "0.12s", 129)]
    [InlineData("1234.5m", "1,234.50m", 74_070_000)]
    [InlineData("0.0004s", "0.00s", 0)]
    [InlineData("0.0005s", "0.00s", 1)]
    [InlineData("-2.5ms", "-2.50ms", -3)]
    public void ATextGivesItsUnitAndWholeMilliseconds(string text, string shown, long milliseconds)
    {
        var span = Parse(text);

        Assert.Equal((shown, TimeSpan.FromMilliseconds(milliseconds)), (span.ToString(), span.ToTimeSpan()));
    }

    [Theory]
    [InlineData("3 fortnights")]
    [InlineData("abc")]
    [InlineData("5")]
    [InlineData("-h")]
    [InlineData("1-2h")]
    [InlineData("1.2.3h")]
    public void ATextWithoutANumberAndAUnitIsRefused(string text)
    {
        Assert.Throws<FormatException>(() => Parse(text));
        // TryParse comes first in the tuple, so span is assigned before it is read.
        Assert.Equal((false, Zero), (TryParse(text, out var span), span));
    }

    /// <summary>
    /// Exactly one day stays 24.00h, while 36 hours become 1.50d. Weeks appear only on request: 8 /
    /// 7 gives 1.14w.
    /// </summary>
    [Theory]
    [InlineData("8d", false, "8.00d")]
    [InlineData("8d", true, "1.14w")]
    [InlineData("-36h", true, "-1.50d")]
    [InlineData("1d", true, "24.00h")]
    [InlineData("2h", true, "120.00m")]
    [InlineData("150ms", true, "0.15s")]
    [InlineData("0.1s", true, "100.00ms")]
    public void ASpanFindsItsMostReadableUnit(string text, bool useWeek, string expected)
    {
        var span = Parse(text);
        span.ConvertToProperTimeUnit(useWeek);

        Assert.Equal(expected, span.ToString());
    }

    [Fact]
    public void SpansCompareByDurationWhateverTheirUnits()
    {
        Assert.Single(new HashSet<EngineTimeSpan> { CreateFromTotalSeconds(60), CreateFromTotalMinutes(1) });
        Assert.True(CreateFromTotalSeconds(60).Equals(TimeSpan.FromMinutes(1)));
        Assert.Equal(1, CreateFromTotalHours(2).CompareTo(CreateFromTotalMinutes(119)));
        Assert.False(Zero.Equals(null));
    }

    [Fact]
    public void ASpanThatIsNoDurationThrows()
    {
        Assert.Throws<ArgumentException>(() => CreateFromTotalDays(float.NaN).ToTimeSpan());
        Assert.Throws<OverflowException>(() => CreateFromTotalDays(1e9f).ToTimeSpan());
    }

    [Fact]
    public void ASpanIsStoredAsItsUnitAndItsValue()
    {
        // Unit 2 must keep meaning hours, or stored spans change their length.
        const string Json = """{"unit":2,"value":1.5}""";

        Assert.Equal(Json, RecordJson.Write(CreateFromTotalHours(1.5f)));
        Assert.Equal("1.50h", RecordJson.Read<EngineTimeSpan>(Json).ToString());
    }
}
