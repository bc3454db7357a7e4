/*
 * Keeps the storages' log level in an object of the current runtime, Info until changed, and
 * passes verbose messages to the ordinary log only while the level is Vorbose.
 */
namespace DavodEdiraz.Storages;

public enum LogLevel
{
    Vorbose = 0,
    Info = 1,
}

/// <summary>How much the storages say about their work.</summary>
public static class StorageLogLevel
{
    public static LogLevel LogLevel
    {
        get => Runtime.Current.Get<Setting>().level;
        set => Runtime.Current.Get<Setting>().level = value;
    }

    internal static void Verbose(string text)
    {
        if (LogLevel == LogLevel.Vorbose)
        {
            Log.Info(text);
        }
    }

    private sealed class Setting
    {
        public LogLevel level = LogLevel.Info;
    }
}
