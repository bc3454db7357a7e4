using System.Globalization;
using System.Text.Json;

namespace Truffeline.Playtest;

/// <summary>What one run of the benchmark printed: a row of figures for each phase and screen, and the summary.</summary>
internal sealed class BenchReport
{
    /// <summary>The columns of a row, as <see cref="Costs"/> prints them.</summary>
    public static readonly string[] Columns =
        ["frames", "frame p99", "worst frame", "pictures", "median", "p95", "worst", "bytes/frame"];

    public Dictionary<string, double[]> Rows { get; } = [];

    public Dictionary<string, double> Summary { get; } = [];

    /// <summary>Reads a run's output; a build that printed other lines in between is read all the same.</summary>
    /// <exception cref="FormatException">The output has no table or no summary.</exception>
    public static BenchReport Parse(string output)
    {
        var report = new BenchReport();
        var isInTable = false;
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
                isInTable = true;
            }
            else if (line.StartsWith("Where", StringComparison.Ordinal))
            {
                isInTable = false;
            }
            else if (isInTable && TryParseRow(line) is var (name, figures))
            {
                report.Rows[name] = figures;
            }
        }

        return report.Summary.Count > 0 && report.Rows.Count > 0 ? report : throw new FormatException("This is no benchmark's output.");
    }

    private static (string, double[])? TryParseRow(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length <= Columns.Length)
        {
            return null;
        }

        var figures = new double[Columns.Length];
        for (var i = 0; i < figures.Length; i++)
        {
            if (!double.TryParse(words[words.Length - Columns.Length + i], CultureInfo.InvariantCulture, out figures[i]))
            {
                return null;
            }
        }

        return (string.Join(' ', words[..^Columns.Length]), figures);
    }
}
