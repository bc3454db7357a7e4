namespace Truffeline.Platform;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static readonly Wait NextFrame = new(FrameMoment.Frame);
    public static readonly Wait EndOfFrame = new(FrameMoment.EndOfFrame);
    public static readonly Wait PhysicsStep = new(FrameMoment.Physics);

    private Wait(FrameMoment moment, float duration = 0, bool isUnscaled = false) =>
        (Moment, Duration, IsUnscaled) = (moment, duration, isUnscaled);

    internal FrameMoment Moment { get; }

    internal float Duration { get; }

    internal bool IsUnscaled { get; }

    public static Wait Seconds(float seconds) => new(FrameMoment.Frame, seconds);

    /// <summary>Seconds that pass even while game time is stopped.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(FrameMoment.Frame, seconds, isUnscaled: true);
}

internal enum FrameMoment
{
    Frame,
    Physics,
    EndOfFrame,
}
