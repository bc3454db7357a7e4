using System.Globalization;

namespace Truffeline.Playtest;

/// <summary>The game's log of one stage, read as it is written, with each line's moment in the game's own time.</summary>
internal sealed class StageLog(string folder)
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private readonly string path = Path.Join(folder, "truffeline.log");
    private readonly List<(TimeSpan Time, string Text)> lines = [];
    private long position;
    private string partial = "";

    public IReadOnlyList<(TimeSpan Time, string Text)> Lines => lines;

    /// <summary>When the stage's first phase began, when its confection was filed, when the showcase came back, the end.</summary>
    public (TimeSpan Start, TimeSpan Filed, TimeSpan Back, TimeSpan End) Marks
    {
        get
        {
            var start = First("Phase: Dig", 0);
            var filed = First("Phase: ClearEffect", start);
            return (lines[start].Time, lines[filed].Time, lines[First("Get: ModelMaxNum", filed)].Time, lines[^1].Time);
        }
    }

    public static StageLog Read(string folder)
    {
        var log = new StageLog(folder);
        log.ReadOn();
        return log;
    }

    /// <summary>Takes in what has been written since the last time.</summary>
    public void ReadOn()
    {
        if (!File.Exists(path))
        {
            return;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        stream.Position = position;
        var text = partial + new StreamReader(stream).ReadToEnd();
        position = stream.Length;
        var end = text.LastIndexOf('\n');
        partial = text[(end + 1)..];
        foreach (var line in text[..Math.Max(end, 0)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > TimeFormat.Length
                && DateTime.TryParseExact(line[..TimeFormat.Length], TimeFormat, CultureInfo.InvariantCulture, 0, out var time))
            {
                lines.Add((time.TimeOfDay, line[(TimeFormat.Length + 1)..].Trim()));
            }
        }
    }

    private int First(string text, int from)
    {
        var index = lines.FindIndex(from, line => line.Text.EndsWith(text, StringComparison.Ordinal));
        return index >= 0 ? index : throw new InvalidDataException($"The stage's log has no line \"{text}\".");
    }
}
