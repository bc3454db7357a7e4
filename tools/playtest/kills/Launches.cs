using System.Diagnostics;
using System.Text.Json.Nodes;
using Kestrow;

namespace Truffeline.Playtest;

/// <summary>The launches that the kills make: a stage played by another process, and a start looked at in this one.</summary>
internal static class Launches
{
    /// <summary>Plays one stage and the screens after it, as <c>play --stages 1</c>, in a process of its own.</summary>
    public static Process Play(string folder, int seed, bool slowsRenames = false)
    {
        string[] arguments = ["play", "--stages", "1", "--seed", $"{seed}", "--data-dir", folder];
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true };
        if (slowsRenames)
        {
            start.Environment[SaveLayout.SlowRenamesVariable] = "1";
        }

        var game = Process.Start(start)!;
        game.OutputDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        return game;
    }

    /// <summary>
    /// Plays on where a launch of <see cref="Play"/> was killed, as a player would after a restart, until it has come as far:
    /// the stage again if its confection was not filed, and the screens after it.
    /// </summary>
    /// <returns>
    /// The coins that the stage would have paid above its plain ones had its clear screen not been cut short; the coins of
    /// the faces that a case's result sends out afresh, which are drawn again and may pay more or less; and a case whose
    /// decoration panel comes again, where the automatic player, finding its first choice made, may choose another.
    /// </returns>
    public static (long Forgone, long Redrawn, int? Redecorated) PlayOn(
        string folder, int seed, int clearsBefore, List<string> faults)
    {
        using var session = new Session(folder, seed);
        var clear = UnfinishedClear.AsStored;
        var unpaid = clear is { IsCounted: false } ? clear.Coins : 0;
        var redrawn = 0L;
        session.Player.FramePlayed += () =>
        {
            if (clear is { IsCasePaid: false } && redrawn == 0
                && Scenes.Find<FaceWithCoinManager>() is { } faces && Scenes.Find<FaceWithCoin>() is { } face)
            {
                redrawn = (faces.faceNum - clear.FacesPaid) * face.coinNum;
            }
        };
        session.Try(() =>
        {
            session.Player.PlayUntil(() => UserData.Instance.IsInit);
            if (UserData.Instance.ClearCount == clearsBefore)
            {
                session.Player.PlayStage();
            }

            session.Player.PlayOut();
        });
        faults.AddRange(session.Errors == 0 ? [] : ["Playing on after the kill failed."]);

        // The tripled coins are three times the plain ones.
        return (2L * unpaid, redrawn, clear is { IsDecorated: false } ? clear.SetNum : null);
    }

    /// <summary>Starts the game as far as its showcase. It must find every stored confection, and no damage.</summary>
    public static Progress Start(string folder, List<string> faults)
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
            (progress.ClearCount >= progress.Confections, "Fewer stages are counted than there are confections."),
        ];
        faults.AddRange(checks.Where(check => !check.IsSound).Select(check => $"{check.Fault} ({folder})"));
        return progress;
    }
}
