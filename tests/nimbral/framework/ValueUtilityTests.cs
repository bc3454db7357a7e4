/*
 * Checks small helpers that work on plain values: comparisons, three-valued logic, tables,
 * weighted draws, group names, sampling and version order. Most of them are pure. The random ones
 * take their numbers from the current runtime, and the errors go to its log, which is why the
 * class needs a Sandbox.
 */
using DavodEdiraz;
using static DavodEdiraz.Calculator;

namespace Truffeline.Tests;

public sealed class ValueUtilityTests : Sandbox
{
    [Theory]
    [InlineData(CompareOperation.Equal, false, true, false)]
    [InlineData(CompareOperation.NotEqual, true, false, true)]
    [InlineData(CompareOperation.Greater, false, false, true)]
    [InlineData(CompareOperation.Less, true, false, false)]
    [InlineData(CompareOperation.GreaterThanOrEqualTo, false, true, true)]
    [InlineData(CompareOperation.LessThanOrEqualTo, true, true, false)]
    public void AComparisonHoldsOnItsSideOfTheThreshold(CompareOperation operation, bool below, bool at, bool above) =>
        Assert.Equal([below, at, above], new[] { 2, 3, 4 }.Select(value => Calculate(value, operation, 3)));

    [Fact]
    public void AnUnknownOperationIsReportedAndHolds()
    {
        // The operation 9 is not defined. Both overloads then answer true, even for 1 against 2,
        // and each logs one error.
        Assert.True(Calculate(1, (CompareOperation)9, 2));
        Assert.True(Calculate(false, (BooleanOperation)9, false));
        Assert.Equal(2, ExpectError("unexpected operation type 9"));
    }

    /// <summary>
    /// Even False and Undefined give Undefined, where the usual three-valued logic would say False.
    /// </summary>
    [Theory]
    [InlineData(Ternary.True, Ternary.True, Ternary.True, Ternary.True, Ternary.False)]
    [InlineData(Ternary.True, Ternary.False, Ternary.False, Ternary.True, Ternary.True)]
    [InlineData(Ternary.False, Ternary.False, Ternary.False, Ternary.False, Ternary.False)]
    [InlineData(Ternary.False, Ternary.Undefined, Ternary.Undefined, Ternary.Undefined, Ternary.Undefined)]
    [InlineData(Ternary.Undefined, Ternary.True, Ternary.Undefined, Ternary.Undefined, Ternary.Undefined)]
    public void AnUndefinedOperandAlwaysWins(Ternary a, Ternary b, Ternary and, Ternary or, Ternary xor)
    {
        Assert.Equal((and, or, xor), (a.And(b), a.Or(b), a.Xor(b)));
        Assert.Equal(and, a.Not().Or(b.Not()).Not());
    }

    [Fact]
    public void TabSeparatedTextKeepsEmptyLinesAndCells()
    {
        var table = TableData.CreateFromTsv("a\t\tb\r\n\rc\n");
        // Clearing the returned row must not change the table, as the next check shows.
        table[0].Clear();

        Assert.Equal((3, 3, "a,,b\n\nc\n"), (table.RowCount, table.ColumnCount, table.ToString()));
        // ColumnCount is the width of the widest row, but the last row holds only the c, so its
        // second cell is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => table[2, 1]);
    }

    [Fact]
    public void ARandomIndexFollowsThePositiveRates()
    {
        var draws = Enumerable.Range(0, 4000).Select(_ => new[] { -3, 1, 0, 3 }.GetRandomIndex()).ToList();

        Assert.Equal([1, 3], draws.Distinct().Order());
        // Negative and zero rates count for nothing, so index 1 has 1 of 4 parts: about 1,000 of
        // 4,000 draws.
        Assert.InRange(draws.Count(index => index == 1), 900, 1100);
        Assert.Equal(-1, new[] { 0, -1 }.GetRandomIndex());
    }

    [Fact]
    public void TheHighestDrawGivesTheLastPositiveRateEvenWhenTheSumsRoundApart()
    {
        var folder = Directory.CreateDirectory(Path.Join(Folder, "loaded")).FullName;
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, Random = new LoadedDice() });

        // A float cannot hold 16,777,217, so adding the ones singly leaves the sum unchanged,
        // while a wider type reaches 16,777,218. The top draw must still land on index 2, not on
        // the zero rate behind it.
        Assert.Equal(2, new[] { 16_777_216f, 1, 1, 0 }.GetRandomIndex());
    }

    [Theory]
    [InlineData(-5, "0~10")]
    [InlineData(10, "0~10")]
    [InlineData(15, "10~20")]
    [InlineData(60, "50~")]
    public void AGroupIncludesItsUpperBound(int value, string name) =>
        Assert.Equal(name, new[] { 10, 20, 50 }.GetGroupName(value));

    [Fact]
    public void SamplingNeedsSomethingToPickAndShufflingLosesNothing()
    {
        var numbers = Enumerable.Range(0, 30).ToList();
        var shuffled = EnumerableExtensions.Shuffle(numbers).ToList();

        Assert.NotEqual(numbers, shuffled);
        Assert.Equal(numbers, shuffled.Order());
        Assert.Throws<ArgumentOutOfRangeException>(() => Array.Empty<int>().Sample());
        Assert.Null(Array.Empty<string>().SampleOrDefault());
    }

    /// <summary>
    /// Numbers compare as numbers, so 9 is less than 10, and they decide before the letters do.
    /// Case is ignored: F2 is above f1.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2", 1)]
    [InlineData("1.2", "1.2.3", 0)]
    [InlineData("1.9", "1.10", -1)]
    [InlineData("1.62F2", "1.62f1", 1)]
    [InlineData("1.62f2", "1.62g1", -1)]
    [InlineData("1.9f1", "1.10a1", -1)]
    public void EngineVersionsCompareByComponent(string left, string right, int sign) =>
        Assert.Equal(sign, Math.Sign(DavodEdirazVersion.CompareEngineVersions(left, right)));

    private sealed class LoadedDice : Random
    {
        /// <summary>
        /// Gives the highest number allowed, the draw most likely to run past the last rate.
        /// </summary>
        public override int Next(int maxValue) => maxValue - 1;
    }
}
