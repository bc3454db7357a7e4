/*
 * Measures launches from outside, by starting a process and waiting for a sign that it has shown
 * something: a line in the log for the game, a line on standard output for the empty window. Both
 * methods find the executable beside this one, give up after the same patience, and kill the
 * process and wait for its end before returning, so that one launch does not run into the next.
 */
using System.Diagnostics;

namespace Truffeline.Playtest;

/// <summary>Times the real executable from its launch until it has shown the showcase.</summary>
internal static class ColdStart
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <exception cref="StallException">The game ends, or shows no showcase.</exception>
    public static double Milliseconds(string dataFolder)
    {
        var log = new FileInfo(Path.Join(dataFolder, "truffeline.log"));
        // A log left by an earlier launch could already hold the awaited line and end the timing
        // at once. Deleting a missing file does nothing.
        log.Delete();
        var executable = Path.Join(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "truffeline.exe" : "truffeline");
        var launch = new ProcessStartInfo(executable, ["--data-dir", dataFolder]);
        if (OperatingSystem.IsLinux())
        {
            launch.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        }

        // Started before the process, so that creating it is part of the time.
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(launch)!;
        try
        {
            while (!Read(log).Contains($"Showing {SceneNames.Showcase}"))
            {
                // The wait is also the pause between two looks at the log, so the result can be
                // late by about 5 ms plus the reading.
                if (game.WaitForExit(milliseconds: 5) || watch.Elapsed > Patience)
                {
                    throw new StallException("The game did not reach the showcase.");
                }
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>Times an empty window of the game's from its launch until it shows its first picture.</summary>
    /// <exception cref="StallException">It ends, or shows nothing.</exception>
    public static double BlankMilliseconds()
    {
        var executable = Path.Join(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "playtest.exe" : "playtest");
        var launch = new ProcessStartInfo(executable, [BlankVerb.Name])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        if (OperatingSystem.IsLinux())
        {
            launch.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        }

        var watch = Stopwatch.StartNew();
        using var blank = Process.Start(launch)!;
        try
        {
            // Read asynchronously so that the wait can time out. If the process ends without
            // printing, the result is null and fails the comparison. Afterwards the window stays
            // open, waiting for input that is not sent, until it is killed.
            var shown = blank.StandardOutput.ReadLineAsync();
            if (!shown.Wait(Patience) || shown.Result != BlankVerb.Shown)
            {
                throw new StallException("The empty window showed nothing.");
            }

            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            blank.Kill();
            blank.WaitForExit();
        }
    }

    private static string Read(FileInfo log)
    {
        // Asks the file system each time, because FileInfo.Exists would keep answering from its
        // cached state.
        if (!File.Exists(log.FullName))
        {
            return "";
        }

        // Shares writing as well, since the game still has the log open while it is polled.
        using var reader = new StreamReader(log.Open(FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }
}
