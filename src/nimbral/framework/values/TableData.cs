namespace DavodEdiraz;

/// <summary>A grid of texts. Rows may differ in length; the first one gives the column count.</summary>
public sealed class TableData(IEnumerable<List<string>> lines)
{
    private readonly List<List<string>> lines = [.. lines];

    public int RowCount => lines.Count;

    public int LineCount => RowCount;

    public int ColumnCount => lines.Count > 0 ? lines[0].Count : 0;

    public int IndexCount => ColumnCount;

    /// <summary>A copy of the row's cells.</summary>
    public List<string> this[int line] => [.. lines[line]];

    public string this[int line, int index] => lines[line][index];

    public static TableData CreateFromTsv(string text)
    {
        var rows = new List<List<string>>();
        using var reader = new StringReader(text);
        while (reader.ReadLine() is { } line)
        {
            rows.Add([.. line.Split('\t')]);
        }

        return new TableData(rows);
    }

    public override string ToString() => string.Concat(lines.Select(cells => string.Join(',', cells) + "\n"));
}
