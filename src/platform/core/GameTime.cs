namespace Truffeline.Platform;

/// <summary>Time as the game counts it: in frames of a sixtieth of a second, however long they take to play.</summary>
public static class GameTime
{
    public const int FramesPerSecond = 60;

    public const float FrameSeconds = 1f / FramesPerSecond;

    public static readonly TimeSpan FrameSpan = TimeSpan.FromSeconds(1.0 / FramesPerSecond);

    /// <summary>The number of frames begun.</summary>
    public static long Frame => Runtime.Current.Time.Frame;

    /// <summary>The seconds of game time in this frame.</summary>
    public static float Delta => FrameSeconds * Scale;

    /// <summary>Seconds of game time since the start.</summary>
    public static double Now => Runtime.Current.Time.Now;

    /// <summary>Seconds since the start, whatever the <see cref="Scale"/> was.</summary>
    public static double Unscaled => (double)Frame / FramesPerSecond;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static float Scale
    {
        get => Runtime.Current.Time.Scale;
        set => Runtime.Current.Time.Scale = value;
    }
}

internal sealed class FrameTime
{
    private double scaledFrames;

    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public double Now => scaledFrames / GameTime.FramesPerSecond;

    public void Advance()
    {
        Frame++;
        scaledFrames += Scale;
    }
}
