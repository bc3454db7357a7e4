using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;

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
        command.SetAction(line => Session.Guard(
            () => Run(line.GetRequiredValue(CommonOptions.DataDir), line.GetValue(Count), new(line.GetValue(CommonOptions.Seed)))));
        return command;
    }

    private static int Run(string folder, int count, Random random)
    {
        List<string> faults = [];
        var progress = Start(folder, faults);
        var (kills, midWrite) = (0, 0);
        for (; kills < count && faults.Count == 0; kills++)
        {
            var lastSeen = Directory.CreateTempSubdirectory("truffeline-").FullName;
            midWrite += PlayAndKill(folder, lastSeen, random, faults) ? 1 : 0;
            Progress[] earlier = [progress, Start(lastSeen, faults)];
            progress = Start(folder, faults);
            faults.AddRange(earlier.SelectMany(progress.LostSince).Select(loss => $"Lost: {loss}"));
            Directory.Delete(lastSeen, recursive: true);
        }

        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine(new JsonObject
        {
            ["kills"] = kills,
            ["midWrite"] = midWrite,
            ["confections"] = progress.Confections,
            ["errors"] = faults.Count,
        }.ToJsonString());
        return faults.Count == 0 ? 0 : 1;
    }

    /// <param name="lastSeen">Gets a copy of the save as it was on the disk shortly before the kill.</param>
    /// <returns>Whether a file was being replaced.</returns>
    private static bool PlayAndKill(string folder, string lastSeen, Random random, List<string> faults)
    {
        var launch = DateTime.UtcNow;
        string[] arguments = ["play", "--stages", "all", "--seed", $"{random.Next()}", "--data-dir", folder];
        using var game = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;
        game.WaitForExit(random.Next(100, 6000));
        foreach (var name in Directory.GetFiles(Path.Join(folder, "ObjectStorage")).Append(Path.Join(folder, StoredSettings.FileName)))
        {
            if (!name.EndsWith(".tmp", StringComparison.Ordinal))
            {
                var copy = Path.Join(lastSeen, Path.GetRelativePath(folder, name));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.WriteAllBytes(copy, File.ReadAllBytes(name));
            }
        }

        // Saving takes so little of the time that chance alone would seldom catch it.
        if (random.Next(2) == 0)
        {
            SpinWait.SpinUntil(() => game.HasExited || IsWriting());
            Thread.Sleep(random.Next(4));
        }

        if (game.HasExited && game.ExitCode != 0)
        {
            faults.Add("The game failed before it was killed.");
        }

        game.Kill();
        game.WaitForExit();
        return IsWriting();

        bool IsWriting() =>
            Directory.EnumerateFiles(folder, "*.tmp", SearchOption.AllDirectories).Any(draft => File.GetLastWriteTimeUtc(draft) > launch);
    }

    /// <summary>Starts the game as far as its showcase. It must find nothing damaged, and every confection that is stored.</summary>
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
