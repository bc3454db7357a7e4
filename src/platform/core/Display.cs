namespace Truffeline.Platform;

/// <summary>The area the game is drawn in, in pixels, with y going up from its lower edge.</summary>
public static class Display
{
    public static int Width => State.Width;

    public static int Height => State.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The most pictures a second that the game asks the window for.</summary>
    public static int PictureRate
    {
        get => State.PictureRate;
        set => State.PictureRate = value;
    }

    /// <summary>Whether the game asks the window to show pictures in step with the monitor.</summary>
    public static bool WaitsForMonitor
    {
        get => State.WaitsForMonitor;
        set => State.WaitsForMonitor = value;
    }

    /// <summary>The real time between the last two pictures, as the window measured it.</summary>
    public static float PictureSeconds
    {
        get => State.PictureSeconds;
        set => State.PictureSeconds = value;
    }

    private static Settings State => Runtime.Current.Get<Settings>();

    public static void Resize(int width, int height) => (State.Width, State.Height) = (Math.Max(width, 1), Math.Max(height, 1));

    private sealed class Settings
    {
        public int Width = 540;
        public int Height = 960;
        public int PictureRate = GameTime.FramesPerSecond;
        public bool WaitsForMonitor;
        public float PictureSeconds = GameTime.FrameSeconds;
    }
}
