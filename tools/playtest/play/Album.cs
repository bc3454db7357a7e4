using Truffeline.Desktop;

namespace Truffeline.Playtest;

/// <summary>
/// Numbered pictures of a game: the screen before each tap, each phase's start, middle and end, each hint hand and each pre-ad
/// dialog.
/// </summary>
internal sealed class Album : IDisposable
{
    private const int FramesBetweenTakes = 40;

    // Half a second in, a pre-ad dialog's gauge is well on its way.
    private const int FramesIntoADialog = 30;

    private readonly Runtime runtime;
    private readonly Photographer photographer;
    private readonly string folder;
    private readonly List<Texture> takes = [];
    private string? phaseName;
    private string? lastTapped;
    private int framesInPhase;
    private int framesOfDialog;
    private int saved;

    public Album(Session session, string folder, int height)
    {
        (runtime, this.folder) = (session.Runtime, Directory.CreateDirectory(folder).FullName);
        photographer = new Photographer(height * 9 / 16, height, session.Runtime.DataFolder);
        photographer.Draw(runtime);
        session.Player.Tapping += TakeBeforeTap;
        session.Player.PhaseChanged += phase => TurnPageTo(phase);

        // Counted in the game's own frames, so that the frames in which the player hesitates over a hint are pictured too: a
        // phase that plays by itself meanwhile, such as a closing mold, would otherwise seem to jump.
        var step = session.Player.Hand.Step;
        session.Player.Hand.Step = () =>
        {
            step();
            TurnPageTo(session.Player.Phase);
            TakeIfDue();
        };
        _ = new Hesitation(session.Player, phase => Save($"{phase}-hint", photographer.Take(runtime)));
    }

    public void Dispose()
    {
        TurnPage(null);
        Save("last", photographer.Take(runtime));
        photographer.Dispose();
    }

    private void TakeBeforeTap(string name)
    {
        if (name != lastTapped)
        {
            Save(lastTapped = name, photographer.Take(runtime));
        }
    }

    private void TakeIfDue()
    {
        framesOfDialog = AdWatch.IsDialogWaiting ? framesOfDialog + 1 : 0;
        if (framesOfDialog == FramesIntoADialog)
        {
            Save("pre-ad-dialog", photographer.Take(runtime));
        }

        // Where the middle was is known only at the end, so a phase is pictured all along.
        if (phaseName is not null && ++framesInPhase % FramesBetweenTakes == 0)
        {
            takes.Add(photographer.Take(runtime));
        }
    }

    /// <summary>Turns the page when the phase has changed, which may happen while the player hesitates.</summary>
    private void TurnPageTo(PhaseBase<PhaseState>? phase)
    {
        if (phase?.ThisPhase.ToString() is var name && name != phaseName)
        {
            TurnPage(name);
        }
    }

    private void TurnPage(string? nextPhaseName)
    {
        if (takes.Count > 0)
        {
            Save($"{phaseName}-start", takes[0]);
            Save($"{phaseName}-middle", takes[takes.Count / 2]);
            Save($"{phaseName}-end", takes[^1]);
        }

        takes.Clear();
        (phaseName, framesInPhase) = (nextPhaseName, 0);
    }

    private void Save(string name, Texture picture)
    {
        var file = $"{saved++:0000}-{name.ToLowerInvariant().Replace(' ', '-')}.png";
        File.WriteAllBytes(Path.Combine(folder, file), picture.ToPng());
    }
}
