/*
 * Models the pot and fills it with a pool of melted chocolate. Add hangs the coaster, the pool and
 * the magnet from the pot's node, so that they travel with it when the DipBowl brings it in. The
 * magnet is made before the pool, which needs its node, and goes back to the caller for the items'
 * manager. The pool joins the stage's material packs to take on the chosen chocolate.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A deep, spotted pot on a wooden coaster, full of the chosen chocolate.</summary>
internal static class FonduePot
{
    /// <summary>The height of the chocolate above the worktop.</summary>
    public const float Level = 1.95f;

    private const float Rim = 2.3f;
    private const int Spots = 14;

    private static readonly Color Glaze = Color.Hex(0x7CCBB0);
    /// <summary>
    /// The outer radius at each height. Wall and Dots both read it, so the spots follow the wall if
    /// the shape is changed.
    /// </summary>
    private static readonly Curve Outside = new((0.2f, 1.75f), (0.5f, 2.2f), (1.1f, 2.5f), (1.7f, 2.55f), (Rim, 2.48f));
    private static readonly Curve Inside = Curve.Constant(2.32f);
    private static readonly Mesh Pot = new(() => Meshes.Join(Wall(), Lip(), Ear(), Ear().Turned(0, 180, 0), Dots()));
    private static readonly Mesh Coaster =
        new(() => Meshes.Cylinder(2.45f, 0.2f, 0.08f, 48).Moved(0, 0.1f, 0).Tinted(Palette.Wood));

    public static DipBowl Add(StageBuilder stage, Node station, out MagnetMover magnet)
    {
        var pot = station.AddMesh("Pot", Pot, Materials.Glazed).Node;
        pot.AddMesh("Coaster", Coaster, Materials.Matte);
        var surface = pot.AddChild("Melted chocolate", new(0, Level, 0));
        magnet = surface.AddChild("Magnet").Add(new MagnetMover());
        stage.Chocolate.materialPacks.Add(surface.Add(new MeltPool(magnet.Node, Inside, firstTwist: 5, swell: 0.075f)));
        return pot.Add(new DipBowl { beforeAppearPos = new(8, 0, 0), waitTime = 0.3f, appearTime = 0.6f });
    }

    /// <summary>
    /// Thirteen rings, 0.175 apart, run from 0.2, the top of the coaster, up to the rim.
    /// </summary>
    private static MeshData Wall() => Meshes.Lathe(
        [.. Enumerable.Range(0, 13).Select(i => float.Lerp(0.2f, Rim, i / 12f))
            .Select(y => new Vector2(Outside.Evaluate(y), y))], 64)
        .Tinted(Glaze);

    private static MeshData Lip() => Meshes.Lathe(
        Polyline.Smooth(
            [new Vector2(2.46f, -0.14f), new(2.62f, -0.04f), new(2.55f, 0.1f), new(2.36f, 0.06f), new(2.3f, -0.6f)], 3),
        64).Moved(0, Rim, 0).Tinted(Palette.Cream);

    /// <summary>
    /// The ends lie at x = 2.4 and z = ±0.55, about 2.46 from the pot's axis. The wall is at 2.55
    /// there, so they are sunk in it.
    /// </summary>
    private static MeshData Ear() => Meshes.Tube(
        Polyline.Smooth([new Vector3(0, 0, -0.55f), new(0.45f, 0.15f, -0.45f), new(0.45f, 0.15f, 0.45f), new(0, 0, 0.55f)]),
        0.13f).Moved(2.4f, 1.7f, 0).Tinted(Palette.Cream);

    private static MeshData Dots() => Meshes.Join(Enumerable.Range(0, 2 * Spots).Select(i => Meshes.Surface(14, 2, (u, v) =>
    {
        var (across, up) = (0.19f * (1 - v) * float.CosPi(2 * u), 0.19f * (1 - v) * float.SinPi(2 * u));
        // Even spots form the upper row and odd ones the lower. With a turn of 180 / 14, about
        // 12.9 degrees, from each to the next, a row's spots are 25.7 degrees apart and the rows
        // are staggered by half of that.
        var y = (i % 2 == 0 ? 1.65f : 1) + up;
        // The 0.012 holds a spot just clear of the wall. The last term bends it round the pot: a
        // circle of radius r falls back by about across² / 2r, and r is near 2.5.
        return new(across, y, -Outside.Evaluate(y) - 0.012f + across * across / 5);
    }).Turned(0, i * 180f / Spots, 0))).Tinted(Palette.Cream);
}
