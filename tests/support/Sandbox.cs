using Truffeline.Platform.Services;

namespace Truffeline.Tests;

/// <summary>A runtime on a folder of its own. An error line that nobody expected fails the test on disposal.</summary>
public class Sandbox : IDisposable
{
    private readonly List<LogLine> lines = [];
    private readonly List<string> unexpectedErrors = [];
    private readonly int seed;

    public Sandbox(int seed = 1, ServiceSet? services = null)
    {
        this.seed = seed;
        Runtime = Start(services);
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("truffeline-").FullName;

    public FrameClock Clock { get; } = new();

    /// <summary>The build that the next <see cref="Restart"/> starts.</summary>
    public BuildSettings NextBuild { get; set; } = BuildSettings.Shipped;

    public Runtime Runtime { get; private set; }

    public LocalMediation Network => (LocalMediation)Runtime.Services.Mediation;

    public LocalDevice Device => (LocalDevice)Runtime.Services.Device;

    public IEnumerable<string> Logged(LogLevel level) => [.. lines.Where(line => line.Level == level).Select(line => line.Text)];

    /// <summary>A running node in the active scene.</summary>
    public Node Node(string name = "Node") => Scenes.Active.Add(name);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Round(seconds * GameTime.FramesPerSecond));

    /// <summary>Steps until a condition holds, and answers how many frames that took.</summary>
    public int StepUntil(Func<bool> condition, int limit = 3600)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames < limit, $"Still waiting after {limit} frames. {string.Join('\n', unexpectedErrors)}");
            Runtime.Step();
        }

        return frames;
    }

    /// <summary>Asserts that errors containing a text were logged, excuses them, and answers how many there were.</summary>
    public int ExpectError(string text)
    {
        var count = unexpectedErrors.RemoveAll(error => error.Contains(text));
        Assert.True(count > 0, $"No error contains \"{text}\".");
        return count;
    }

    /// <summary>Quits, lets the test tamper with the folder, and starts a new runtime on it.</summary>
    public void Restart(Action? whileStopped = null, ServiceSet? services = null)
    {
        Runtime.Dispose();
        whileStopped?.Invoke();
        Runtime = Start(services);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.True(unexpectedErrors.Count == 0, $"Unexpected errors:\n{string.Join('\n', unexpectedErrors.Distinct().Take(5))}");
    }

    private Runtime Start(ServiceSet? services)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = Folder,
            Build = NextBuild,
            Clock = Clock,
            Random = new Random(seed),
            Services = services ?? new ServiceSet(),
        });
        runtime.Log.Written += line =>
        {
            lines.Add(line);
            if (line.Level == LogLevel.Error)
            {
                unexpectedErrors.Add(line.Text);
            }
        };
        return runtime;
    }
}
