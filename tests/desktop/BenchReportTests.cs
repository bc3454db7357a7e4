/*
 * Checks that bench reports survive being printed and read back, and that reports with different
 * columns can be compared. The first test prints a Costs row and parses it again. The second
 * parses a report without processor times, where the missing figures must become NaN and their
 * ratios a dash.
 */
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class BenchReportTests
{
    private const string Summary = """{"startMs":900,"peakMiB":350}""";

    private const string OlderHeading =
        "                    frames  frame p99  worst frame  pictures  median     p95   worst  bytes/frame";

    [Fact]
    public void ARowReadsBackUnderTheColumnsItWasPrintedIn()
    {
        var costs = new Costs("showcase menu", isPhase: false);
        // Each list gets its own range, so a figure read under the wrong column shows up. Of 20
        // values the median is the 10th and p95 the 19th: 10 and 19 for pictures, 100 and 190 for
        // processor times, 110 and 119 for the game thread.
        for (var i = 1; i <= 20; i++)
        {
            costs.Steps.Add(0.5);
            costs.Frames.Add(1);
            costs.Bytes.Add(0);
            costs.Pictures.Add(i);
            costs.AllPictures.Add(i);
            costs.ProcessorTimes.Add(10 * i);
            costs.GameThreadTimes.Add(100 + i);
        }

        var row = BenchReport.Parse(string.Join('\n', Costs.Heading, costs, Summary)).Rows["showcase menu"];

        var figures = BenchReport.Columns.Zip(row).ToDictionary(pair => pair.First, pair => pair.Second);
        Assert.Equal(
            [("pictures", 20), ("median", 10), ("p95", 19), ("bytes/frame", 0), ("cpu median", 100), ("cpu p95", 190),
                ("game cpu median", 110), ("game cpu p95", 119)],
            [.. figures.Where(pair => pair.Key is not ("frames" or "frame p99" or "worst frame" or "worst"))
                .Select(pair => (pair.Key, pair.Value))]);
    }

    [Fact]
    public void AnOlderBuildWithoutProcessorTimesIsComparedOnTheFiguresItHas()
    {
        var ours = BenchReport.Parse(string.Join('\n', Costs.Heading,
            "dig                   1000       1.20         15.0       300    10.0    20.0      30            0"
            + "        40.0     60.0              8.0          12.0", Summary));
        // The later table also has a line starting with dig, which must not replace the row under
        // the heading.
        var theirs = BenchReport.Parse(string.Join('\n', "Round 1", OlderHeading,
            "dig                    900       1.50         16.0       280    20.0    25.0      40            0",
            "Where the time of a picture goes", "dig  1.0  2.0  3  4  5  6", Summary));

        Assert.Equal(20, theirs.Rows["dig"][Array.IndexOf(BenchReport.Columns, "median")]);
        Assert.True(double.IsNaN(theirs.Rows["dig"][Array.IndexOf(BenchReport.Columns, "cpu median")]));

        var printed = new StringWriter();
        Comparison.Print([ours], [theirs], printed);
        var ratios = printed.ToString().Split('\n').Single(line => line.TrimStart().StartsWith("ratio", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Each ratio is ours over theirs: 1000 / 900 gives x1.11 and 10 / 20 gives x0.50. The
        // first dash is for bytes, 0 over 0, and the other four are for the processor columns that
        // theirs lacks.
        Assert.Equal(["ratio", "x1.11", "x0.80", "x0.94", "x1.07", "x0.50", "x0.80", "x0.75", "-", "-", "-", "-", "-"], ratios);
    }
}
