using Truffeline.Content;
using Truffeline.Desktop;
using Truffeline.Platform.Services;

const int CannotStart = 1;
const int Crashed = 3;
const int CouldNotSave = 4;
const int CouldNotBackUp = 5;

return CommandLine.Run(args, Play, Console.Out, Console.Error);

static int Play(string folder)
{
    LaunchHeap.Hold();
    try
    {
        using var signals = new QuitSignals();
        var services = new ServiceSet { Device = SystemLocale.CreateDevice(), Links = new LocalLinks(SystemLinks.Open) };
        var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, Services = services });
        using (runtime)
        {
            // Meshes are built once the first screen is shown, but those that it shows.
            Groundwork.Hold();
            Game.Prepare();

            // Starting reads the save and sets up the framework, which needs no window: it goes on while the driver opens one,
            // on a thread of its own, so that it waits behind none of the work just begun.
            var starting = Task.Factory.StartNew(
                () => Game.Start(runtime), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
            using var window = OpenWhile(starting);
            Game.PrepareShelf();
            Game.PrepareSound();
            using var loop = new GameLoop(runtime, window, signals);
            loop.Run();
            runtime.Quit();
        }

        // Disposing of the runtime made the last attempt to save.
        return runtime.Files.Unsaved is { } reason
            ? Refuse($"Could not save the latest progress, and kept the save before it: {reason}", CouldNotSave)
            : runtime.Files.UnsavedBackup is { } backup
            ? Refuse($"Saved the latest progress, but could not copy it to backup/, which a start falls back on: {backup}", CouldNotBackUp)
            : 0;
    }
    catch (Exception failure) when (failure is StartupException or DataFolderException or InvalidDataException)
    {
        return Refuse(failure.Message, CannotStart);
    }
    catch (Exception failure)
    {
        // Only an exception that is caught is sure to dispose of the runtime, which saves.
        return Refuse(failure.ToString(), Crashed);
    }
}

// Either way the game has started, or failed to, before this returns: the runtime is not disposed of under it.
static GameWindow OpenWhile(Task starting)
{
    GameWindow window;
    try
    {
        window = GameWindow.Open();
    }
    catch
    {
        starting.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        throw;
    }

    try
    {
        starting.GetAwaiter().GetResult();
        return window;
    }
    catch
    {
        window.Dispose();
        throw;
    }
}

static int Refuse(string reason, int exitCode) => CommandLine.Refuse(Console.Error, reason, exitCode);
