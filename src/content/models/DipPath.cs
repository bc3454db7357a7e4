namespace Truffeline.Content;

/// <summary>How an item moves while it is in the chocolate. Each list of poses is spread evenly over that time.</summary>
internal sealed record DipPath
{
    /// <summary>World units to the right.</summary>
    public float[] Sway { get; init; } = [0];

    /// <summary>World units above the depth at which it is coated.</summary>
    public float[] Bob { get; init; } = [0];

    public float[] Pitch { get; init; } = [0];

    public float[] Yaw { get; init; } = [0];

    public float[] Roll { get; init; } = [0];

    /// <summary>Whole turns about its own length.</summary>
    public int Twirls { get; init; }
}
