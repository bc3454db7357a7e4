using System.Diagnostics.CodeAnalysis;
using Truffeline.Content;
using Truffeline.Desktop;
using Truffeline.Platform.Services;

namespace Truffeline.Playtest;

/// <summary>One launch of the game for a verb to play, with a count of what went wrong in it.</summary>
public sealed class Session : IDisposable
{
    public Session(string dataFolder, int seed, ServiceSet? services = null)
    {
        Runtime = new Runtime(
            new() { DataFolder = dataFolder, Clock = new FrameClock(), Random = new(seed), Services = services ?? new() });
        Runtime.Log.Written += line =>
        {
            if (line.Level == LogLevel.Error)
            {
                Fail(line.Text);
            }
        };
        Player = new AutoPlayer(Runtime);
        if (Environment.GetEnvironmentVariable(SaveLayout.SlowRenamesVariable) is not null)
        {
            SaveLayout.SlowRenames(Runtime.Files);
        }

        Game.Start(Runtime);
    }

    public Runtime Runtime { get; }

    public AutoPlayer Player { get; }

    public int Errors { get; private set; }

    /// <summary>Runs a verb, turning a failure to start into one line and an exit code.</summary>
    public static int Guard(Func<int> verb)
    {
        try
        {
            return verb();
        }
        catch (Exception exception) when (exception is DataFolderException or StartupException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>Does some playing; a stall or an exception counts as an error.</summary>
    public void Try(Action play)
    {
        try
        {
            play();
        }
        catch (Exception exception)
        {
            Fail(exception is StallException ? exception.Message : exception.ToString());
        }
    }

    /// <summary>Makes the last attempt to save, and counts an error if the disk still does not hold the progress.</summary>
    public void CheckSaved()
    {
        Runtime.Files.Flush();
        if (Runtime.Files.Unsaved is { } reason)
        {
            Fail($"The progress never reached the disk: {reason}");
        }
    }

    /// <summary>Prints the verb's last line and answers its exit code.</summary>
    public int Report<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(T figures)
        where T : notnull
    {
        Console.WriteLine(Figures.Json(figures));
        return Errors == 0 ? 0 : 1;
    }

    public void Dispose() => Runtime.Dispose();

    private void Fail(string text)
    {
        Errors++;
        Console.Error.WriteLine(text);
    }
}
