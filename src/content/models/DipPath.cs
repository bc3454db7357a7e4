using Kestrow;
using static Kestrow.SkinItem;

namespace Truffeline.Content;

/// <summary>How an item moves while it is in the chocolate. Each list of poses is spread evenly over that time.</summary>
internal sealed record DipPath
{
    private static readonly Dictionary<SkinItem, DipPath> Paths = new()
    {
        [dip_strawberry] = new() { Sway = [-0.5f, 0.5f, -0.3f], Roll = [14, -14, 8], Twirls = 1 },
        [dip_banana] = new() { Sway = [0.7f, -0.7f, 0.5f], Roll = [-20, 20, -12], Twirls = 1 },
        [dip_doughnut] = new() { Sway = [-0.3f, 0.3f], Pitch = [9, -9, 9, -9], Roll = [-8, 8, -8], Twirls = 1 },
        [dip_cookie] = new() { Bob = [0, 0.55f, -0.1f, 0.55f, 0], Roll = [10, -10] },
        [dip_apple] = new() { Roll = [12, 0, -12, 0], Pitch = [0, 12, 0, -12], Twirls = 2 },
        [dip_orange] = new() { Sway = [-0.5f, 0.5f, -0.3f], Roll = [28, -28, 16] },
        [dip_pretzel] = new() { Sway = [0.35f, -0.35f], Pitch = [-24, 24, -12], Twirls = 1 },
        [dip_waffle] = new() { Sway = [-0.5f, 0.5f], Bob = [0, 0.4f, 0], Yaw = [35, -35] },
        [dip_softcream] = new() { Bob = [-0.1f, 0.6f, -0.1f], Twirls = 2 },
        [dip_unicorn] = new() { Sway = [-0.45f, 0.45f], Bob = [0, 0.35f, 0, 0.35f, 0], Roll = [10, -10, 10, -10] },
        [dip_guitar] = new() { Sway = [0.4f, -0.4f, 0.4f, -0.4f], Roll = [16, -16, 16, -16] },
        [dip_shark] = new() { Sway = [-0.8f, 0.8f, -0.5f], Roll = [22, -22, 14], Yaw = [-40, 40, -40, 40] },
        [dip_highheel] = new() { Bob = [0, 0.3f, 0, 0.3f, 0], Roll = [-14, 10, -14], Yaw = [30, -30] },
        [dip_car] = new() { Sway = [0.7f, -0.7f], Roll = [-18, 18], Twirls = 1 },
        [dip_trex] = new() { Sway = [-0.3f, 0.3f], Bob = [0, 0.45f, -0.1f, 0.45f, -0.1f], Yaw = [-28, 28, -28] },
    };

    /// <summary>World units to the right.</summary>
    public float[] Sway { get; private init; } = [0];

    /// <summary>World units above the depth at which it is coated.</summary>
    public float[] Bob { get; private init; } = [0];

    public float[] Pitch { get; private init; } = [0];

    public float[] Yaw { get; private init; } = [0];

    public float[] Roll { get; private init; } = [0];

    /// <summary>Whole turns about its own length.</summary>
    public int Twirls { get; private init; }

    public static DipPath Of(SkinItem item) => Paths[item];
}
