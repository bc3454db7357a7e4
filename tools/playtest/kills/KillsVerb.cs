using System.CommandLine;
using System.Diagnostics;

namespace Truffeline.Playtest;

/// <summary>
/// Kills a launch that plays a stage at a random moment, plays on after it as a player would, and compares what the folder
/// then holds, value by value, with what the same stage came to undisturbed.
/// </summary>
internal static class KillsVerb
{
    private static readonly Option<int> Count = new("--count") { Description = "How many kills.", DefaultValueFactory = _ => 10 };

    private static readonly Option<int> Stages = new("--stages")
    {
        Description = "How many stages of the campaign, from its start, the kills choose from.",
        DefaultValueFactory = _ => 8,
    };

    /// <summary>Where a kill lands. They take turns, so that even a few kills try each.</summary>
    private enum Moment
    {
        InAPhase,
        OnTheClearScreen,
        InACaseCelebration,
        BetweenRenames,
    }

    public static Command Create()
    {
        var command = new Command("kills", "Kills a playing game at random moments; no progress may be lost or paid twice.")
        {
            Count, Stages, CommonOptions.Seed, CommonOptions.DataDir,
        };
        command.SetAction(line => Session.Guard(() => Run(line)));
        return command;
    }

    private static int Run(ParseResult line)
    {
        var (folder, seed) = (line.GetRequiredValue(CommonOptions.DataDir), line.GetValue(CommonOptions.Seed));
        var (random, stages) = (new Random(seed), Math.Max(line.GetValue(Stages), 1));
        // A reference left by another build or seed would be a different game.
        var references = Path.Join(folder, "reference");
        if (Directory.Exists(references))
        {
            Directory.Delete(references, recursive: true);
        }

        var reference = new Reference(references, seed);
        List<string> faults = [];
        Dictionary<string, int> tried = [];
        var (kills, midWrite, betweenRenames, finished) = (0, 0, 0, 0);
        var faulty = 0;
        for (var turn = 0; turn < line.GetValue(Count); turn++)
        {
            var moment = (Moment)(turn % Enum.GetValues<Moment>().Length);
            var stage = ChooseStage(moment, stages, reference, random, faults);
            var run = Path.Join(folder, "run");
            SaveLayout.CopySave(reference.Before(stage), run);
            var kill = KillAt(moment, run, stage, reference, random);
            var (forgone, redrawn, redecorated) =
                Launches.PlayOn(run, reference.SeedOf(stage), reference.After(stage - 1, faults).ClearCount, faults);
            var look = Path.Join(folder, "look");
            SaveLayout.CopySave(run, look);
            var differences = Launches.Start(look, faults)
                .DifferencesFrom(reference.After(stage, faults), forgone, redrawn, redecorated);
            var during = kill.Drafts.Length > 0 ? $", with {string.Join(" and ", kill.Drafts)} still being written" : "";
            var before = faults.Count;
            faults.AddRange(differences.Select(difference => $"After a kill {moment} of stage {stage}{during}: {difference}"));
            faulty += faults.Count > before ? 1 : 0;

            var key = kill.HasKilled ? $"{moment}" : "came to its end";
            tried[key] = tried.GetValueOrDefault(key) + 1;
            kills += kill.HasKilled ? 1 : 0;
            midWrite += kill.Drafts.Length > 0 ? 1 : 0;
            betweenRenames += kill.Drafts.Length > 0 && moment == Moment.BetweenRenames ? 1 : 0;
            finished += forgone > 0 ? 1 : 0;
        }

        faults.ForEach(Console.Error.WriteLine);
        var figures = new
        {
            kills,
            tried,
            midWrite,
            betweenRenames,
            clearScreensResumed = finished,
            faulty,
            errors = faults.Count,
        };
        Console.WriteLine(Figures.Json(figures));
        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>A stage of the first ones; for a celebration, one that fills the last slot of its case.</summary>
    private static int ChooseStage(Moment moment, int stages, Reference reference, Random random, List<string> faults)
    {
        if (moment != Moment.InACaseCelebration)
        {
            return random.Next(stages);
        }

        int[] completing = [.. Enumerable.Range(0, stages).Where(stage => reference.Completes(stage, faults))];
        return completing.Length > 0 ? completing[random.Next(completing.Length)] : random.Next(stages);
    }

    /// <summary>Plays the stage from its save in another process, and kills it when the moment comes.</summary>
    private static (bool HasKilled, string[] Drafts) KillAt(
        Moment moment, string run, int stage, Reference reference, Random random)
    {
        var (start, filed, back, end) = reference.LogOf(stage).Marks;
        var (from, to) = moment switch
        {
            Moment.InAPhase => (start, filed),
            Moment.OnTheClearScreen => (filed, back),
            _ => (back, end),
        };
        var when = from + (to - from) * random.NextDouble();
        // A stage's launch puts a few saves of several files in place, its first start most of them.
        var renames = random.Next(6);
        using var game = Launches.Play(run, reference.SeedOf(stage), slowsRenames: moment == Moment.BetweenRenames);
        var isDue = moment == Moment.BetweenRenames ? RenamesLanded(run, renames) : GameTimeReached(run, when);
        while (!game.HasExited && !isDue())
        {
            Thread.Sleep(1);
        }

        var hasKilled = !game.HasExited;
        game.Kill();
        game.WaitForExit();
        var drafts = hasKilled ? SaveLayout.Drafts(run) : [];
        return (hasKilled, [.. drafts.Select(draft => Path.GetRelativePath(run, draft)).Order()]);
    }

    /// <summary>Whether a save has put some of its files in place but not yet all, for the how-manieth time.</summary>
    private static Func<bool> RenamesLanded(string run, int times)
    {
        HashSet<string> writing = [];
        var seen = 0;
        return () =>
        {
            var drafts = SaveLayout.Drafts(run);
            var isBetween = SavedFiles.IsRenaming(run) && writing.Any(draft => !drafts.Contains(draft));
            writing = drafts;
            seen += isBetween ? 1 : 0;
            return seen > times;
        };
    }

    /// <summary>
    /// Whether the game's clock has passed a moment. The log tells the time only when it says something, so in between it
    /// is reckoned on at the pace that the game has kept so far.
    /// </summary>
    private static Func<bool> GameTimeReached(string run, TimeSpan when)
    {
        var log = new StageLog(run);
        var clock = Stopwatch.StartNew();
        var (firstSeen, lastSeen) = (TimeSpan.Zero, TimeSpan.Zero);
        return () =>
        {
            var before = log.Lines.Count;
            log.ReadOn();
            if (log.Lines.Count == 0)
            {
                return false;
            }

            if (before == 0)
            {
                firstSeen = clock.Elapsed;
            }

            if (log.Lines.Count > before)
            {
                lastSeen = clock.Elapsed;
            }

            var (first, last) = (log.Lines[0].Time, log.Lines[^1].Time);
            var pace = lastSeen > firstSeen && last > first ? (last - first) / (lastSeen - firstSeen) : 1;
            return last + (clock.Elapsed - lastSeen) * pace >= when;
        };
    }
}
