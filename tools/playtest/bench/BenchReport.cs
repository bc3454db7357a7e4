using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Truffeline.Playtest;

/// <summary>What one run of the benchmark printed: a row of figures for each phase and screen, and the summary.</summary>
internal sealed partial class BenchReport
{
    /// <summary>The columns of a row, as <see cref="Costs"/> prints them.</summary>
    public static readonly string[] Columns = ColumnBreak().Split(Costs.Heading.Trim());

    /// <summary>Each row's figures in the order of <see cref="Columns"/>; NaN for a column that the run did not print.</summary>
    public Dictionary<string, double[]> Rows { get; } = [];

    public Dictionary<string, double> Summary { get; } = [];

    /// <summary>Reads a run's output; a build that printed other lines in between is read all the same.</summary>
    /// <exception cref="FormatException">The output has no table or no summary.</exception>
    public static BenchReport Parse(string output)
    {
        var report = new BenchReport();
        // Older builds printed fewer columns, so a row is read by the heading above it.
        string[]? printed = null;
        foreach (var line in output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith('{'))
            {
                foreach (var figure in JsonDocument.Parse(line).RootElement.EnumerateObject())
                {
                    if (figure.Value.ValueKind == JsonValueKind.Number)
                    {
                        report.Summary[figure.Name] = figure.Value.GetDouble();
                    }
                }
            }
            else if (line.StartsWith(Columns[0], StringComparison.Ordinal))
            {
                printed = ColumnBreak().Split(line);
            }
            else if (line.StartsWith("Where", StringComparison.Ordinal))
            {
                printed = null;
            }
            else if (printed is not null && TryParseRow(line, printed) is var (name, figures))
            {
                report.Rows[name] = figures;
            }
        }

        return report.Summary.Count > 0 && report.Rows.Count > 0 ? report : throw new FormatException("This is no benchmark's output.");
    }

    private static (string, double[])? TryParseRow(string line, string[] printed)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length <= printed.Length)
        {
            return null;
        }

        var figures = new double[Columns.Length];
        Array.Fill(figures, double.NaN);
        for (var i = 0; i < printed.Length; i++)
        {
            if (!double.TryParse(words[words.Length - printed.Length + i], CultureInfo.InvariantCulture, out var figure))
            {
                return null;
            }

            if (Array.IndexOf(Columns, printed[i]) is >= 0 and var column)
            {
                figures[column] = figure;
            }
        }

        return (string.Join(' ', words[..^printed.Length]), figures);
    }

    [GeneratedRegex(" {2,}")]
    private static partial Regex ColumnBreak();
}
