namespace Truffeline.Platform;

/// <summary>Keeps the log in <c>truffeline.log</c>.</summary>
internal sealed class LogFile(string folder, TimeProvider clock) : IDisposable
{
    // Room for a stack trace. A saved record with its textures would otherwise rotate everything else away.
    private const int LongestText = 4000;

    private readonly RotatingFile file = new(Path.Join(folder, "truffeline.log"));

    public void Write(LogLine line)
    {
        string text = line.Text.Length <= LongestText
            ? line.Text
            : $"{line.Text.AsSpan(0, LongestText)}... ({line.Text.Length} characters)";
        file.AppendLine(FormattableString.Invariant($"{clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {line.Level,-7} {text}"));
    }

    public void Dispose() => file.Dispose();
}
