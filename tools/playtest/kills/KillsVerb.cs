using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using DavodEdiraz.Storages;

namespace Truffeline.Playtest;

/// <summary>Kills a playing process again and again, and checks what each next start makes of the folder.</summary>
internal static class KillsVerb
{
    private static readonly Option<int> Count = new("--count") { Description = "How many kills.", DefaultValueFactory = _ => 10 };

    public static Command Create()
    {
        var command = new Command("kills", "Kills the automatic player at random moments; no progress may be lost.")
        {
            Count, CommonOptions.Seed, CommonOptions.DataDir,
        };
        command.SetAction(line => Session.Guard(() => Run(line)));
        return command;
    }

    private static int Run(ParseResult line)
    {
        var (folder, random) = (line.GetRequiredValue(CommonOptions.DataDir), new Random(line.GetValue(CommonOptions.Seed)));
        List<string> faults = [];
        var progress = Start(folder, faults);
        var (kills, midWrite) = (0, 0);
        while (kills < line.GetValue(Count) && faults.Count == 0)
        {
            var launch = DateTime.UtcNow;
            using var game = Launch(folder, random.Next());
            WaitForSaves(game, folder, random.Next(10));
            game.WaitForExit(random.Next(400));
            var lastSeen = CopySave(folder);

            // Saving takes so little of the time that chance alone would seldom catch it.
            if (random.Next(2) == 0)
            {
                SpinWait.SpinUntil(() => game.HasExited || HasDraft(folder, launch));
                Thread.Sleep(random.Next(4));
            }

            var hasEnded = game.HasExited;
            game.Kill();
            game.WaitForExit();
            midWrite += HasDraft(folder, launch) ? 1 : 0;

            Progress[] earlier = [progress, Start(lastSeen, faults)];
            progress = Start(folder, faults);
            faults.AddRange(earlier.SelectMany(progress.LostSince).Select(loss => $"Lost: {loss}"));
            Directory.Delete(lastSeen, recursive: true);
            if (hasEnded)
            {
                // Either the campaign is over, or the game could not be played on.
                faults.AddRange(game.ExitCode == 0 ? [] : ["The game failed before it was killed."]);
                break;
            }

            kills++;
        }

        faults.ForEach(Console.Error.WriteLine);
        var figures = new { kills, midWrite, confections = progress.Confections, errors = faults.Count };
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return faults.Count == 0 ? 0 : 1;
    }

    private static Process Launch(string folder, int seed)
    {
        string[] arguments = ["play", "--stages", "all", "--seed", $"{seed}", "--data-dir", folder];
        return Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;
    }

    /// <summary>Counted in saves rather than seconds, the game gets as far on a slow machine as on a fast one.</summary>
    private static void WaitForSaves(Process game, string folder, int saves)
    {
        var settings = Path.Join(folder, StoredSettings.FileName);
        for (var seen = File.GetLastWriteTimeUtc(settings); saves > 0 && !game.WaitForExit(10);)
        {
            var written = File.GetLastWriteTimeUtc(settings);
            saves -= written == seen ? 0 : 1;
            seen = written;
        }
    }

    /// <summary>Answers a new folder with what has reached the disk so far.</summary>
    private static string CopySave(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("truffeline-").FullName;
        Directory.CreateDirectory(Path.Join(copy, ObjectStorage.DefaultDirName));
        var files = Directory.GetFiles(Path.Join(folder, ObjectStorage.DefaultDirName))
            .Where(path => Path.GetExtension(path) != ".tmp")
            .Append(Path.Join(folder, StoredSettings.FileName));
        foreach (var path in files)
        {
            File.Copy(path, Path.Join(copy, Path.GetRelativePath(folder, path)));
        }

        return copy;
    }

    private static bool HasDraft(string folder, DateTime since) =>
        Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories)
            .Any(path => File.GetLastWriteTimeUtc(path) > since);

    /// <summary>Starts the game as far as its showcase. It must find every stored confection, and no damage.</summary>
    private static Progress Start(string folder, List<string> faults)
    {
        var settings = Path.Join(folder, StoredSettings.FileName);
        var stored = File.Exists(settings) ? JsonNode.Parse(File.ReadAllText(settings))!.AsObject() : [];
        using var session = new Session(folder, seed: 1);
        session.Player.PlayUntil(() => Scenes.IsLoaded(SceneNames.Showcase));
        session.Runtime.Files.Flush();
        var progress = Progress.OfRunningGame();
        var models = ModelManager.Instance;
        (bool IsSound, string Fault)[] checks =
        [
            (session.Errors == 0, "The start logged errors."),
            (!Directory.Exists(Path.Join(folder, "set-aside")), "The start found something damaged."),
            (progress.Confections == stored.Count(entry => entry.Key.StartsWith("Model_", StringComparison.Ordinal)),
                "A stored confection was not loaded."),
            (progress.Confections == models.ModelNum.Sum(), "A case counts a piece that it does not have."),
        ];
        faults.AddRange(checks.Where(check => !check.IsSound).Select(check => check.Fault));
        return progress;
    }
}
