/*
 * Plays the campaign with an AutoPlayer in a temporary folder while a Meter times the frames, then
 * walks the other screens, remakes the last case twice to see whether memory grows, and times
 * launches of the real game on the save that results. It prints two tables and a last line of
 * JSON, which BenchReport reads back, so their layout is a contract between the two. With --vs,
 * nothing is measured in this process: Comparison starts both builds' benchmarks as processes of
 * their own.
 */
using System.CommandLine;
using System.Diagnostics;
using Truffeline.Content;

namespace Truffeline.Playtest;

/// <summary>Plays the whole campaign from a new save, measuring it, and then measures what a full save costs.</summary>
internal static class BenchVerb
{
    private const int Launches = 5;
    /// <summary>
    /// A double, so that dividing a byte count keeps its fraction: 1,572,864 bytes give 1.5.
    /// </summary>
    private const double MiB = 1 << 20;

    private static readonly Option<DirectoryInfo?> Versus = new("--vs")
    {
        Description = "Another build's playtest folder: both builds are measured in turn, and each figure shows its ratio to that build's.",
        HelpName = "DIR",
    };

    private static readonly Option<int> Rounds = new("--rounds")
    {
        Description = "With --vs, how many times each build is measured.",
        DefaultValueFactory = _ => 3,
    };

    public static Command Create()
    {
        var command = new Command("bench", "Measures speed and memory over the whole campaign.") { CommonOptions.Seed, Versus, Rounds };
        command.SetAction(line => Session.Guard(() =>
        {
            if (line.GetValue(Versus) is { } other)
            {
                // At least one round is run even for zero or less, because Comparison.Print reads
                // the first report.
                return Comparison.Run(other.FullName, Math.Max(1, line.GetValue(Rounds)), line.GetValue(CommonOptions.Seed));
            }

            var folder = Directory.CreateTempSubdirectory("truffeline-bench-");
            try
            {
                return Measure(folder.FullName, line.GetValue(CommonOptions.Seed));
            }
            finally
            {
                // Measure has disposed its session and meter by now, so they no longer use the
                // folder when it goes.
                folder.Delete(recursive: true);
            }
        }));
        return command;
    }

    private static int Measure(string folder, int seed)
    {
        Game.Prepare();
        Game.PrepareShelf();
        Game.PrepareSound();
        using var session = new Session(folder, seed);
        using var meter = new Meter(session);
        var player = session.Player;
        var stages = 0;
        session.Try(() => player.PlayStages(null, () =>
        {
            // These progress lines come before the table's heading, and BenchReport skips such
            // lines.
            if (++stages % 10 == 0)
            {
                Console.WriteLine($"After {stages} stages: {Environment.WorkingSet / MiB:F0} MiB");
            }
        }));
        session.Try(new Tour(player, meter).Walk);

        // Making the last case a third time brings nothing new to keep, so whatever memory that adds would go on growing.
        meter.Reloads = new();
        // The first remake sets the baseline and the second is measured against it. As the reload
        // samples were just emptied, reloadMs covers these two remakes alone.
        var kept = LiveBytesAfterRemake(session);
        var growth = LiveBytesAfterRemake(session) - kept;
        Console.WriteLine($"After two remakes of the last case: {Environment.WorkingSet / MiB:F0} MiB");
        // Read before the launches below, which run in processes of their own and are not part of
        // this figure.
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;

        // Ends the session early because the launched game opens the same folder; its error count
        // can still be added to and read.
        session.Dispose();
        // In turn, so that both meet the same load.
        var (starts, blanks) = (new Samples(), new Samples());
        for (var i = 0; i < Launches; i++)
        {
            // A launch that stalls counts as an error and adds no sample, so the median is taken
            // over the launches that worked.
            session.Try(() => starts.Add(ColdStart.Milliseconds(folder)));
            session.Try(() => blanks.Add(ColdStart.BlankMilliseconds()));
        }

        Console.WriteLine(Costs.Heading);
        // False sorts before true, so the phases come first and the screens after them.
        foreach (var costs in meter.Costs.OrderBy(costs => !costs.IsPhase).ThenBy(costs => costs.Name))
        {
            Console.WriteLine(costs);
        }

        Console.WriteLine();
        // BenchReport stops reading rows at a line that begins with "Where", so this wording is
        // part of the format.
        Console.WriteLine("Where the time of a picture goes, in medians: handing it to the driver, then waiting for it.");
        Console.WriteLine(Costs.WorkHeading);
        foreach (var costs in meter.Costs.Where(costs => costs.Pictures.Count > 0).OrderBy(costs => !costs.IsPhase)
            .ThenBy(costs => costs.Name))
        {
            Console.WriteLine(costs.Work());
        }

        var phases = meter.Costs.Where(costs => costs.IsPhase).ToList();
        // The property names become the JSON names by which Comparison matches two builds. The
        // casts to a nullable double make Max answer null for an empty sequence instead of
        // throwing.
        return session.Report(new
        {
            startMs = Math.Round(starts.Median),
            blankStartMs = Math.Round(blanks.Median),
            startToBlank = blanks.Median > 0 ? Math.Round(starts.Median / blanks.Median, 2) : (double?)null,
            reloadMs = Math.Round(meter.Reloads.Worst),
            frameP99Ms = phases.Max(costs => (double?)costs.Steps.Percentile(99)),
            drawP95Ms = meter.Costs.Max(costs => (double?)costs.Pictures.Percentile(95)),
            worstFrameMs = phases.Max(costs => (double?)costs.Frames.Worst),
            allocBytes = meter.Costs.Where(costs => costs.Steps.Count >= Tour.FramesOnEachScreen)
                .Max(costs => (double?)costs.Bytes.Median),
            peakMiB = Math.Round(peak / MiB),
            growthMiB = Math.Round(growth / MiB, 1),
            stages,
            errors = session.Errors,
        });
    }

    /// <summary>
    /// Counts the managed heap after a full collection, so memory held by native libraries does not
    /// show in the growth.
    /// </summary>
    private static long LiveBytesAfterRemake(Session session)
    {
        session.Try(() => session.Player.PlayStages(Campaign.Cases[^1].Slots.Count));
        session.Try(session.Player.PlayOut);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
