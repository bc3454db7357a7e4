using Kestrow;
using Truffeline.Platform.Modelling;
using static Kestrow.SkinItem;

namespace Truffeline.Content;

/// <summary>The foods and sugar figures that can be dipped, each with all that makes it what it is.</summary>
public static class DipModels
{
    /// <summary>
    /// A figure turns on the plate as it was dipped, its stick leaning back no further than shows its coat to the shaker, so
    /// that the end that went into the chocolate stays below and the figure is never seen upside down.
    /// </summary>
    private static readonly Vector3 Standing = new(0, 0, -40);

    /// <summary>For a figure whose coat faces sideways when it stands, such as a shoe's sole or a fish's tail.</summary>
    private static readonly Vector3 Leaning = new(0, 0, -75);

    /// <summary>
    /// A figure that stands, turned half round its stick, so that its turn on the plate begins with its side to the viewer:
    /// the car, dipped tail first, otherwise comes onto the plate standing on its tail with its wing hidden under it.
    /// </summary>
    private static readonly Vector3 StandingSideOn = Euler.FromRotation(
        Euler.ToRotation(Standing) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));

    private static readonly Dictionary<SkinItem, Lazy<DipModel>> Models = new()
    {
        [dip_apple] = new(() => new(Fruit.Apple(), roll: 0, coatLine: 0.2f, shownFrom: new(-14, 0, 0), Materials.Glazed)
        {
            OnStick = true,
            Rolled = new(Tip: 66, Height: 1.3f),
            Path = new() { Roll = [12, 0, -12, 0], Pitch = [0, 12, 0, -12], Twirls = 2 },
        }),
        [dip_banana] =
            new(() => new(Fruit.Banana(), roll: 180, coatLine: -0.02f, shownFrom: new(-8, 0, -14), Materials.Satin)
            {
                Rolled = new(Tip: 76, Height: 0.85f),
                Path = new() { Sway = [0.7f, -0.7f, 0.5f], Roll = [-20, 20, -12], Twirls = 1 },
            }),
        [dip_doughnut] =
            new(() => new(Bakes.Doughnut(), roll: 180, coatLine: 0.05f, shownFrom: new(-36, 0, 0), Materials.Satin)
            {
                StickFoot = new(0.63f, 0, 0),
                LiesFlat = true,
                Path = new() { Sway = [-0.3f, 0.3f], Pitch = [9, -9, 9, -9], Roll = [-8, 8, -8], Twirls = 1 },
            }),
        [dip_orange] =
            new(() => new(Fruit.Orange(), roll: 0, coatLine: -0.02f, shownFrom: new(-8, -16, 24), Materials.Glazed)
            {
                Path = new() { Sway = [-0.5f, 0.5f, -0.3f], Roll = [28, -28, 16] },
            }),
        [dip_pretzel] =
            new(() => new(Bakes.Pretzel(), roll: 0, coatLine: 0, shownFrom: new(-6, -10, 8), Materials.Satin)
            {
                StickFoot = new(0, 0.15f, 0),
                Path = new() { Sway = [0.35f, -0.35f], Pitch = [-24, 24, -12], Twirls = 1 },
            }),
        [dip_strawberry] =
            new(() => new(Fruit.Strawberry(), roll: 0, coatLine: 0.18f, shownFrom: new(-14, 0, -12), Materials.Glazed)
            {
                OnStick = true,
                Path = new() { Sway = [-0.5f, 0.5f, -0.3f], Roll = [14, -14, 8], Twirls = 1 },
            }),
        [dip_cookie] = new(() => new(Bakes.Cookie(), roll: 0, coatLine: 0, shownFrom: new(-8, -16, 24), Materials.Matte)
        {
            Path = new() { Bob = [0, 0.55f, -0.1f, 0.55f, 0], Roll = [10, -10] },
        }),
        [dip_softcream] =
            new(() => new(Bakes.SoftCream(), roll: 180, coatLine: -0.1f, shownFrom: new(-8, 0, -10), Materials.Matte)
            {
                Rolled = new(Tip: 74, Height: 0.85f),
                Path = new() { Bob = [-0.1f, 0.6f, -0.1f], Twirls = 2 },
            }),
        [dip_waffle] =
            new(() => new(Bakes.Waffle(), roll: 25, coatLine: 0, shownFrom: new(-10, -16, 10), Materials.Matte)
            {
                Path = new() { Sway = [-0.5f, 0.5f], Bob = [0, 0.4f, 0], Yaw = [35, -35] },
            }),
        [dip_guitar] =
            new(() => new(Guitar.Sculpt(), roll: 0, coatLine: -0.36f, shownFrom: new(-4, -18, -28), Materials.Glazed)
            {
                OnStick = true,

                // Deep in the body, so that no more of the stick stands above the head than holds it.
                StickFoot = new(0, -0.45f, 0),
                PlateAngles = Standing,
                Path = new() { Sway = [0.4f, -0.4f, 0.4f, -0.4f], Roll = [16, -16, 16, -16] },
            }),
        [dip_highheel] =
            new(() => new(HighHeel.Sculpt(), roll: 0, coatLine: -0.02f, shownFrom: new(-14, -18, 0), Materials.Glazed)
            {
                OnStick = true,
                PlateAngles = Leaning,
                StickFoot = new(0, -0.42f, 0),
                Path = new() { Bob = [0, 0.3f, 0, 0.3f, 0], Roll = [-14, 10, -14], Yaw = [30, -30] },
            }),
        [dip_car] =
            new(() => new(SportsCar.Sculpt(), roll: -70, coatLine: 0.1f, shownFrom: new(-12, -28, 4), Materials.Glazed)
            {
                OnStick = true,
                PlateAngles = StandingSideOn,
                Path = new() { Sway = [0.7f, -0.7f], Roll = [-18, 18], Twirls = 1 },
            }),
        [dip_shark] =
            new(() => new(Shark.Sculpt(), roll: -70, coatLine: 0.05f, shownFrom: new(-2, -18, -10), Materials.Glazed)
            {
                OnStick = true,
                PlateAngles = Leaning,
                Path = new() { Sway = [-0.8f, 0.8f, -0.5f], Roll = [22, -22, 14], Yaw = [-40, 40, -40, 40] },
            }),
        [dip_trex] =
            new(() => new(Trex.Sculpt(), roll: -25, coatLine: -0.02f, shownFrom: new(-6, -20, 0), Materials.Glazed)
            {
                OnStick = true,
                PlateAngles = Standing,
                Path = new() { Sway = [-0.3f, 0.3f], Bob = [0, 0.45f, -0.1f, 0.45f, -0.1f], Yaw = [-28, 28, -28] },
            }),
        [dip_unicorn] =
            new(() => new(Unicorn.Sculpt(), roll: -22, coatLine: 0.05f, shownFrom: new(-6, -20, 0), Materials.Glazed)
            {
                OnStick = true,
                PlateAngles = Standing,
                Path = new() { Sway = [-0.45f, 0.45f], Bob = [0, 0.35f, 0, 0.35f, 0], Roll = [10, -10, 10, -10] },
            }),
    };

    public static IReadOnlyCollection<SkinItem> Items => Models.Keys;

    public static DipModel Of(SkinItem item) => Models[item].Value;
}
