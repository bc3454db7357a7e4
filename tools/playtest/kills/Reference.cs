namespace Truffeline.Playtest;

/// <summary>
/// The campaign played one stage a launch and never disturbed: the save before each stage, and the log of each stage.
/// The same seed from the same save plays the same stage, so what a disturbed launch should have come to is known.
/// </summary>
internal sealed class Reference(string folder, int seed)
{
    private readonly List<Progress> progress = [];

    /// <summary>The seed of the launch that plays stage <paramref name="stage"/>, counting from 0.</summary>
    public int SeedOf(int stage) => seed * 1000 + stage;

    /// <summary>The save before a stage.</summary>
    public string Before(int stage)
    {
        PlayUpTo(stage);
        return SaveBefore(stage);
    }

    /// <summary>What the game holds after a stage, as a start finds it.</summary>
    public Progress After(int stage, List<string> faults)
    {
        PlayUpTo(stage + 1);
        while (progress.Count <= stage + 1)
        {
            var look = Path.Join(folder, "look");
            SaveLayout.CopySave(SaveBefore(progress.Count), look);
            progress.Add(Launches.Start(look, faults));
        }

        return progress[stage + 1];
    }

    public StageLog LogOf(int stage)
    {
        PlayUpTo(stage + 1);
        return StageLog.Read(Path.Join(folder, $"{stage}"));
    }

    /// <summary>Whether the stage fills the last slot of its case, so that the case's celebration follows it.</summary>
    public bool Completes(int stage, List<string> faults) =>
        After(stage, faults).Gains.Count(IsOpenCase) > After(stage - 1, faults).Gains.Count(IsOpenCase);

    private static bool IsOpenCase(string gain) => gain.StartsWith("open case", StringComparison.Ordinal);

    private string SaveBefore(int stage) => Path.Join(folder, $"{stage}", "before");

    private void PlayUpTo(int stage)
    {
        Directory.CreateDirectory(SaveBefore(0));
        for (var played = 0; played < stage; played++)
        {
            var next = SaveBefore(played + 1);
            if (Directory.Exists(next))
            {
                continue;
            }

            // The stage's own folder keeps its log; the save that it comes to is the next stage's.
            var work = Path.Join(folder, $"{played}");
            SaveLayout.CopySave(SaveBefore(played), Path.Join(work, "playing"));
            using (var game = Launches.Play(Path.Join(work, "playing"), SeedOf(played)))
            {
                game.WaitForExit();
                if (game.ExitCode != 0)
                {
                    throw new InvalidOperationException($"The undisturbed stage {played} failed with {game.ExitCode}.");
                }
            }

            File.Move(Path.Join(work, "playing", "truffeline.log"), Path.Join(work, "truffeline.log"), overwrite: true);
            SaveLayout.CopySave(Path.Join(work, "playing"), next);
            Directory.Delete(Path.Join(work, "playing"), recursive: true);
        }
    }
}
