using static SDL.SDL3;

namespace Truffeline.Desktop;

/// <summary>Plays a runtime in a window, in real time, until the player or the game ends it. It plays its sound too.</summary>
internal sealed unsafe class GameLoop(Runtime runtime, GameWindow window, QuitSignals signals) : IDisposable
{
    private readonly WindowEvents events = new(window, runtime.Input);
    private FramePacer pacer = new(Now);
    private Scene? shown;
    private int scenesShown;
    private long lastPicture = Now;
    private long lastLoadFrame = -1;
    private bool isWarmingUp = true;

    // Both are made once the first frame has been played, in the time that the loop would otherwise wait for the second:
    // frames need neither, and no picture is drawn before the second.
    private Renderer? renderer;
    private AudioOutput? audio;

    // Whatever the warm-up takes beyond the time to spare it saves the next screen all the same.
    private const long SpareForWarmUp = 1_000_000;

    private static long Now => (long)SDL_GetTicksNS();

    private Renderer Renderer => renderer ??= new Renderer(window.Gl, Path.Join(runtime.DataFolder, KeptStills.FolderName));

    private bool IsOver => events.IsClosed || signals.IsRaised || runtime.IsQuitRequested || GameWindow.IsLost;

    public void Run()
    {
        MemorySweeper.Install();
        Scenes.Loaded += (_, _) => lastLoadFrame = GameTime.Frame;
        while (!IsOver)
        {
            if (audio is null && GameTime.Frame > 0)
            {
                _ = Renderer;
                audio = new AudioOutput(runtime.Get<SoundMixer>());
            }

            SDL_DelayNS((ulong)pacer.TimeToNextFrame(Now));
            events.Read();
            if (events.IsMinimised)
            {
                SleepUntilRestored();
            }
            else
            {
                PlayDueFrames();
            }
        }

        if (X11Errors.First is var (code, request))
        {
            Log.Warning($"The window was lost (X error {code} of request {request}); the game saves and ends.");
        }
    }

    public void Dispose() => audio?.Dispose();

    private void PlayDueFrames()
    {
        var area = window.Letterbox;
        Display.Resize(area.Width, area.Height);
        var frames = 0;
        for (var now = Now; !IsOver && pacer.TryTakeFrame(now, out var inputUpTo); frames++)
        {
            runtime.Step(inputUpTo);
        }

        // A scene that has only just been loaded has not had its start hooks, and would flash up half set up.
        if (pacer.TakePicture(frames, Display.PictureRate) && GameTime.Frame > lastLoadFrame && !IsOver)
        {
            Renderer.Draw(runtime, area.Width, area.Height);

            // The driver's other threads are still filling the title card's first picture, which showing it waits for.
            if (scenesShown == 0)
            {
                isWarmingUp = Renderer.WarmUpNext();
            }

            window.Present(Renderer.Picture, area, Display.WaitsForMonitor);
            (Display.PictureSeconds, lastPicture) = ((Now - lastPicture) / 1e9f, Now);
            NoteNewScene();
        }

        WarmUpIfIdle();
    }

    // The title card's frames after its first picture leave time to spare, in which the driver compiles, one at a time,
    // what the next screen's first picture would otherwise wait for; the first is compiled while its first picture is
    // filled.
    private void WarmUpIfIdle()
    {
        if (!isWarmingUp || scenesShown == 0)
        {
            return;
        }

        if (scenesShown > 1)
        {
            Renderer.EndWarmUp();
            isWarmingUp = false;
        }
        else if (pacer.TimeToNextFrame(Now) > SpareForWarmUp)
        {
            isWarmingUp = Renderer.WarmUpNext();
        }
    }

    private void NoteNewScene()
    {
        if (Scenes.All[^1] != shown)
        {
            shown = Scenes.All[^1];
            Log.Info($"Showing {shown.Name}");

            // The first scene stands while the game makes its first screen, which the meshes held back would slow, as would
            // collecting the garbage of the launch.
            if (++scenesShown == 2)
            {
                LaunchHeap.Release();
                Groundwork.Release();
            }
        }
    }

    private void SleepUntilRestored()
    {
        Log.Info("Paused");
        runtime.Pause();
        audio?.Pause();
        while (events.IsMinimised && !IsOver)
        {
            SDL_WaitEvent(null);
            events.Read();
        }

        if (!IsOver)
        {
            Log.Info("Resumed");
            audio?.Resume();
            runtime.Resume();
            pacer = new FramePacer(Now);
        }
    }
}
