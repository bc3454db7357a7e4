/*
 * Starts each build's bench verb once a round as a separate process, parses what it printed into a
 * BenchReport, and prints the two sets side by side. The reports are paired by their place in the
 * lists, so each round must add exactly one to both. Missing figures travel as null or NaN and are
 * dropped before a median or ratio is taken, which lets builds that print different columns be
 * compared.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Truffeline.Playtest;

/// <summary>
/// Runs this build's benchmark and another's in turn, so that both meet the same load on a shared machine, and prints this
/// build's figures each with the median of its ratios to the other's.
/// </summary>
internal static class Comparison
{
    public static int Run(string otherFolder, int rounds, int seed)
    {
        var other = Path.Join(otherFolder, OperatingSystem.IsWindows() ? "playtest.exe" : "playtest");
        var own = Path.Join(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "playtest.exe" : "playtest");
        // Checked before the first round, so that a wrong folder fails at once and not after a
        // whole benchmark.
        if (!File.Exists(other))
        {
            Console.Error.WriteLine($"There is no playtest in {otherFolder}.");
            return 1;
        }

        List<BenchReport> ours = [], theirs = [];
        for (var round = 1; round <= rounds; round++)
        {
            // The order alternates too, so that neither build always runs on a machine that has just warmed up.
            foreach (var isOurs in round % 2 == 1 ? (bool[])[false, true] : [true, false])
            {
                Console.WriteLine($"Round {round} of {rounds}: {(isOurs ? "this build" : otherFolder)}");
                var output = RunBench(isOurs ? own : other, seed);
                Console.Write(output);
                (isOurs ? ours : theirs).Add(BenchReport.Parse(output));
            }
        }

        Print(ours, theirs, Console.Out);
        return 0;
    }

    /// <summary>
    /// Passes no --vs, so the child measures itself. Its exit code is not looked at: a run that
    /// counted errors still gives its figures, and its error lines go straight to the console.
    /// </summary>
    private static string RunBench(string executable, int seed)
    {
        var start = new ProcessStartInfo(executable, ["bench", "--seed", seed.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
        };
        using var bench = Process.Start(start)!;
        // Reads to the end before waiting, because a child that fills the pipe would block and
        // never exit.
        var output = bench.StandardOutput.ReadToEnd();
        bench.WaitForExit();
        return output;
    }

    /// <summary>Writes both builds' medians, and this one's ratios to the other's, a dash where a build lacks a figure.</summary>
    public static void Print(List<BenchReport> ours, List<BenchReport> theirs, TextWriter output)
    {
        output.WriteLine();
        output.WriteLine($"Medians of {ours.Count} runs of each build: this one, the other, and the median of this one's ratios to it.");
        // The 26 columns match the 18 for the name and 8 for the label in the rows below.
        var heading = new StringBuilder($"{"",-26}");
        foreach (var column in BenchReport.Columns)
        {
            heading.Append(CultureInfo.InvariantCulture, $"{column.PadLeft(WidthOf(column))}");
        }

        output.WriteLine(heading);
        // The first of this build's reports decides which rows appear; a row that only the other
        // build printed is left out.
        foreach (var name in ours[0].Rows.Keys.Order(StringComparer.Ordinal))
        {
            var (mine, other, ratios) = (new StringBuilder($"{name,-18}{"this",8}"), new StringBuilder($"{"",-18}{"other",8}"),
                new StringBuilder($"{"",-18}{"ratio",8}"));
            for (var column = 0; column < BenchReport.Columns.Length; column++)
            {
                var width = WidthOf(BenchReport.Columns[column]);
                // Null when the run has no such row, NaN when it has the row but not the column;
                // both end as a dash.
                Func<BenchReport, double?> figure = report => report.Rows.GetValueOrDefault(name)?[column];
                mine.Append(Shown(Median(ours, figure)).PadLeft(width));
                other.Append(Shown(Median(theirs, figure)).PadLeft(width));
                ratios.Append(Ratio(ours, theirs, figure).PadLeft(width));
            }

            output.WriteLine(mine);
            output.WriteLine(other);
            output.WriteLine(ratios);
        }

        output.WriteLine(FormattableString.Invariant($"{"",-26}{"this",12}{"other",12}{"ratio",12}"));
        // The summary follows the same rule, with NaN standing for a figure that a run did not
        // give, such as one written as null.
        foreach (var name in ours[0].Summary.Keys)
        {
            Func<BenchReport, double?> figure = report => report.Summary.GetValueOrDefault(name, double.NaN);
            output.WriteLine(FormattableString.Invariant(
                $"{name,-26}{Shown(Median(ours, figure)),12}{Shown(Median(theirs, figure)),12}{Ratio(ours, theirs, figure),12}"));
        }
    }

    /// <summary>
    /// Leaves at least two spaces before a heading and never goes below 10: "frames" gets 10, "game
    /// cpu median" gets 17.
    /// </summary>
    private static int WidthOf(string column) => Math.Max(column.Length + 2, 10);

    private static string Shown(double figure) => double.IsFinite(figure) ? FormattableString.Invariant($"{figure:0.##}") : "-";

    /// <summary>
    /// OfType drops the nulls and IsFinite the NaNs, so the median covers just the runs that have
    /// the figure.
    /// </summary>
    private static double Median(List<BenchReport> reports, Func<BenchReport, double?> figure) =>
        MedianOf(reports.Select(figure).OfType<double>().Where(double.IsFinite).ToList());

    /// <summary>The median of the ratios of runs taken in the same round; a dash where the other build's figure is zero.</summary>
    private static string Ratio(List<BenchReport> ours, List<BenchReport> theirs, Func<BenchReport, double?> figure)
    {
        List<double> ratios = [];
        // Dividing within a round cancels load that both builds met. With 10, 12, 30 here and 5,
        // 12, 10 there, the ratios are 2, 1, 3 and the answer is x2.00, whereas the ratio of the
        // medians would be 1.2.
        for (var round = 0; round < Math.Min(ours.Count, theirs.Count); round++)
        {
            if (figure(ours[round]) is { } mine && figure(theirs[round]) is { } other && other != 0 && double.IsFinite(mine / other))
            {
                ratios.Add(mine / other);
            }
        }

        return ratios.Count == 0 ? "-" : FormattableString.Invariant($"x{MedianOf(ratios):0.00}");
    }

    /// <summary>
    /// Sorts the list it is given, so callers pass one made for the purpose. Four values 4, 1, 3, 2
    /// give the mean of the middle two, 2.5; an empty list gives NaN, which Shown prints as a dash.
    /// </summary>
    private static double MedianOf(List<double> values)
    {
        values.Sort();
        return values.Count == 0 ? double.NaN
            : values.Count % 2 == 1 ? values[values.Count / 2] : (values[values.Count / 2 - 1] + values[values.Count / 2]) / 2;
    }
}
