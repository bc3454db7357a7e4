using Truffeline.Platform.Services;

namespace Truffeline.Platform;

/// <summary>
/// One life of the game. Whatever lives as long as the process hangs off it, so disposing of it and making another on the
/// same folder is a restart, and several can run side by side.
/// </summary>
[Shared]
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> Ambient = new();

    private readonly RuntimeParts parts = new();
    private readonly MainThreadContext mainThread = new();
    private readonly DataFolderLock folderLock;
    private readonly LogFile logFile;
    private bool hasQuit;
    private bool isDisposed;

    /// <summary>Makes the runtime <see cref="Current"/>, with the calling thread as its main thread.</summary>
    /// <exception cref="DataFolderException">The data folder cannot be written to, or is in use.</exception>
    public Runtime(RuntimeOptions options)
    {
        Options = options;
        folderLock = new DataFolderLock(DataFolder);
        Files = new SavedFiles(DataFolder);
        logFile = new LogFile(DataFolder, Clock);
        Log.Written += logFile.Write;
        Ambient.Value = this;
    }

    /// <summary>The runtime last made or stepped in this flow of control; threads and tasks inherit it.</summary>
    public static Runtime Current => Ambient.Value ?? throw new InvalidOperationException("No runtime has been made here.");

    public RuntimeOptions Options { get; }

    public string DataFolder => Options.DataFolder;

    public SavedFiles Files { get; }

    public BuildSettings Build => Options.Build;

    public TimeProvider Clock => Options.Clock;

    public ServiceSet Services => Options.Services;

    public InputQueue Input { get; } = new();

    public LogBook Log { get; } = new();

    /// <summary>Runs what is posted to it in the next frame. It is the current context while game code runs.</summary>
    public SynchronizationContext MainThread => mainThread;

    public bool IsMainThread => mainThread.IsCalling;

    public bool IsPaused { get; private set; }

    /// <summary>Set by the game to ask whoever steps it to stop.</summary>
    public bool IsQuitRequested { get; set; }

    internal FrameTime Time { get; } = new();

    internal Hooks Hooks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal SceneDirector Scenes { get; } = new();

    /// <summary>This runtime's one <typeparamref name="T"/>, made on first use and, if it can be, disposed of with it.</summary>
    public T Get<T>()
        where T : class, new() => parts.Get<T>();

    /// <summary>Queues an action, from any thread, for the main thread.</summary>
    public void Post(Action action) => mainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs game code between frames as a frame would: with this runtime and its main thread current.</summary>
    public void Run(Action action)
    {
        using var scope = Enter();
        action();
    }

    /// <summary>Plays one frame.</summary>
    /// <param name="inputUpTo">Input stamped later than this is left for a later frame.</param>
    public void Step(long inputUpTo = long.MaxValue)
    {
        using var scope = Enter();
        Time.Advance();
        (Clock as FrameClock)?.Advance(GameTime.FrameSpan);

        Input.Deliver(inputUpTo);
        Get<PointerRouter>().Route();
        Hooks.RunStarts();

        Hooks.Run(Hook.Physics);
        Get<PhysicsWorld>().Step(GameTime.Delta);
        Routines.Resume(FrameMoment.Physics);

        Hooks.Run(Hook.Frame);
        Get<MotionPlayer>().Update(GameTime.Delta);

        Routines.Resume(FrameMoment.Frame);
        mainThread.RunPosted();

        Hooks.Run(Hook.LateFrame);
        Routines.Resume(FrameMoment.EndOfFrame);

        Hooks.RunDestructions();
        Scenes.ApplyChanges();
        Ui.Arrange();
        Files.EndFrame();
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    /// <summary>Tells the game, once, that the process is ending: a pause, then the quit hooks.</summary>
    public void Quit()
    {
        if (hasQuit)
        {
            return;
        }

        hasQuit = true;
        Pause();
        using var scope = Enter();
        Hooks.Run(Hook.Quit);
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }

        isDisposed = true;
        using var scope = Enter();
        try
        {
            Quit();
            parts.Dispose();
        }
        finally
        {
            Files.Close();
            logFile.Dispose();
            folderLock.Dispose();
        }
    }

    private void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
        {
            return;
        }

        using var scope = Enter();
        IsPaused = isPaused;
        Hooks.Run(isPaused ? Hook.Pause : Hook.Resume);
        if (isPaused)
        {
            // There may never be another frame.
            Files.Flush();
        }
    }

    private MainThreadContext.Scope Enter()
    {
        // Writing an AsyncLocal allocates, even when the value is the same.
        if (Ambient.Value != this)
        {
            Ambient.Value = this;
        }

        return mainThread.Enter();
    }
}
