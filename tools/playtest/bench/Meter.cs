using System.Diagnostics;
using Truffeline.Desktop;

namespace Truffeline.Playtest;

/// <summary>
/// Times every frame that the automatic player plays, by phase and screen. Drawing every frame would take an hour, so
/// pictures are taken in short runs, and whenever the scenes change.
/// </summary>
internal sealed class Meter : IDisposable
{
    private const int FramesBetweenRuns = 120;
    private const int PicturesInRun = 4;

    private readonly Session session;
    private readonly Photographer photographer;
    private readonly DrawList shown = new();
    private readonly Dictionary<string, Costs> costs = [];
    private long lastPicture;

    public Meter(Session session)
    {
        this.session = session;
        photographer = new(dataFolder: session.Runtime.DataFolder);
        MemorySweeper.Install();
        session.Player.Hand.Step = Step;
    }

    public IEnumerable<Costs> Costs => costs.Values;

    public bool DrawsEveryFrame { get; set; }

    /// <summary>Frames that reloaded the main scene, each with its picture.</summary>
    public Samples Reloads { get; set; } = new();

    public void Dispose() => photographer.Dispose();

    private static double Since(long start) => Stopwatch.GetElapsedTime(start).TotalMilliseconds;

    private static string ScreenName() => Scenes.All[^1].Name switch
    {
        SceneNames.Showcase when Scenes.Find<BoxListUI>() is not null => "shelf",
        SceneNames.Showcase when Scenes.Find<ShowCaseMenu>() is not null => "showcase menu",
        SceneNames.Showcase => "showcase results",
        SceneNames.Main => "stage clear",
        SceneNames.ItemList => "item list",
        var other => other.ToLowerInvariant(),
    };

    private void Step()
    {
        var (active, top, phase) = (Scenes.Active, Scenes.All[^1], session.Player.Phase);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        session.Runtime.Step();
        var step = Since(start);
        shown.Collect();
        var frame = Since(start);

        // As the renderer does, so that the list keeps no scene alive past its unloading.
        shown.Clear();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

        var isNewScene = Scenes.All[^1] != top;
        var place = isNewScene ? CostsOf($"to {Scenes.All[^1].Name}", isPhase: false)
            : CostsOf(phase?.ThisPhase.ToString() ?? ScreenName(), isPhase: phase is not null);
        place.Steps.Add(step);
        place.Frames.Add(frame);
        place.Bytes.Add(bytes);
        if (isNewScene || DrawsEveryFrame || GameTime.Frame % FramesBetweenRuns < PicturesInRun)
        {
            var picture = Draw(place, isSteady: !isNewScene && lastPicture == GameTime.Frame - 1);
            if (Scenes.Active != active && Scenes.Active.Name == active.Name)
            {
                Reloads.Add(frame + picture);
            }
        }
    }

    // The first picture of a run catches up with all that appeared since the last, which no picture in a window has to.
    private double Draw(Costs place, bool isSteady)
    {
        var (allThreads, gameThread) = (ProcessorClock.AllThreads(), ProcessorClock.ThisThread());
        var start = Stopwatch.GetTimestamp();
        photographer.Draw(session.Runtime);
        var time = Since(start);
        (allThreads, gameThread) = (ProcessorClock.AllThreads() - allThreads, ProcessorClock.ThisThread() - gameThread);
        lastPicture = GameTime.Frame;
        place.AllPictures.Add(time);
        if (isSteady)
        {
            var counts = photographer.Counts;
            place.Pictures.Add(time);
            place.ProcessorTimes.Add(allThreads);
            place.GameThreadTimes.Add(gameThread);
            place.Handing.Add(photographer.Handing.TotalMilliseconds);
            place.Calls.Add(counts.Calls);
            place.Triangles.Add(counts.Triangles);
            place.ShadowCalls.Add(counts.ShadowCalls);
            place.ShadowTriangles.Add(counts.ShadowTriangles);
        }

        return time;
    }

    private Costs CostsOf(string name, bool isPhase) => costs.GetValueOrDefault(name) ?? (costs[name] = new(name, isPhase));
}
