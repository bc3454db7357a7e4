namespace Truffeline.Platform;

/// <summary>Writes to the current runtime's log, from any thread.</summary>
public static class Log
{
    public static void Info(string text) => Runtime.Current.Log.Write(LogLevel.Info, text);

    public static void Warning(string text) => Runtime.Current.Log.Write(LogLevel.Warning, text);

    public static void Error(string text) => Runtime.Current.Log.Write(LogLevel.Error, text);

    public static void Error(Exception exception) => Error(exception.ToString());
}

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>Hands a runtime's log lines to its listeners, one line at a time.</summary>
public sealed class LogBook
{
    private readonly Lock gate = new();

    public event Action<LogLine>? Written;

    public void Write(LogLevel level, string text)
    {
        lock (gate)
        {
            Written?.Invoke(new LogLine(level, text));
        }
    }
}
