namespace Truffeline.Tests;

/// <summary>A test that needs OpenGL, though no display. It is skipped on a machine that has none.</summary>
public sealed class DrawingFactAttribute : FactAttribute
{
    /// <summary>The collection of classes whose tests open windows, which SDL must not do on two threads at once.</summary>
    public const string OneContextAtATime = "OpenGL";

    private static readonly Lazy<string?> Obstacle = new(() =>
    {
        try
        {
            GameWindow.OpenUnseen().Dispose();
            return null;
        }
        catch (StartupException failure)
        {
            return failure.Message;
        }
    });

    // Other systems allow windows only on the process's first thread, where no test runs.
    public DrawingFactAttribute() => Skip = OperatingSystem.IsLinux() ? Obstacle.Value : "Pictures are checked on Linux.";
}
