/*
 * Defines worktop decorations as shared meshes, each assembled from simple solids that are tinted,
 * moved into place and joined. As the colours are in the vertices, a prop made of several
 * materials in life is still a single mesh. The private helpers shape what the solids can't: Turn
 * revolves a profile, Thread and Drape lay out the cloth, PodSkin and PodColor make the cocoa pod,
 * and WireLoop bends one wire of the whisk.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Things for the edges of a worktop, painted in their vertices. Each rests on y = 0.</summary>
public static class Props
{
    /// <summary>
    /// Checks along one side, without the hem, which takes up the extra columns and rows numbered
    /// -1 and 15.
    /// </summary>
    private const int Checks = 15;

    /// <summary>A wooden stick that rises 2.2 units from the origin.</summary>
    public static readonly Mesh Stick = new(
        () => Meshes.Tube([default, new Vector3(0, 2.2f, 0)], 0.05f).Tinted(Palette.Wood.Lighter(0.3f)));

    /// <summary>A checked cloth with a hem, 1 unit square and thin enough for anything to stand on.</summary>
    public static readonly Mesh Cloth = new(() => Meshes.Join(
        from column in Enumerable.Range(-1, Checks + 2)
        from row in Enumerable.Range(-1, Checks + 2)
        let isHem = column is -1 or Checks || row is -1 or Checks
        select Meshes.Surface(1, 1, (u, v) => Drape(Thread(column + u), Thread(row + v)))
            .Tinted(Color.Blend(Color.White, Palette.Ruby, isHem ? 0.8f : (column % 2 + row % 2) * 0.2f))));

    /// <summary>A ribbed pod lying along x, 2 units long.</summary>
    public static readonly Mesh CocoaPod = new(() => Meshes.Join(
        Meshes.Surface(40, 14, PodSkin)
            .Select(vertex => vertex with { Color = PodColor(vertex.Uv) }),
        Meshes.Tube([new(0, 0.9f, 0), new(0.04f, 1.15f, 0)], 0.06f).Tinted(Palette.Milk)).Turned(0, 0, 90).Moved(0, 0.47f, 0));

    /// <summary>A handful of beans, strewn over 1.5 units.</summary>
    public static readonly Mesh CocoaBeans = new(() => Meshes.Join(Trims.Scatter(8).Select((at, i) =>
        Meshes.Sphere(0.12f, 10).Scaled(1.6f, 0.7f, 1).Turned(0, i * 71, 0).Moved(at.X * 0.7f, 0.08f, at.Y * 0.6f)
            .Tinted(Color.Blend(Palette.Milk, Palette.Dark, i % 3 * 0.3f)))));

    /// <summary>Lying along x, 3 units long.</summary>
    public static readonly Mesh Whisk = new(() => Meshes.Join(
    [
        Meshes.Tube([new(0.25f, 0, 0, 0.1f), new(0.9f, 0, 0, 0.12f), new(1.4f, 0, 0, 0.14f)], 12).Tinted(Palette.Mint),
        .. Enumerable.Range(0, 4).Select(i => WireLoop().Turned(i * 45 + 22, 0, 0).Tinted(Palette.Steel)),
    ]).Turned(0, 0, -6).Moved(0, 0.29f, 0));

    /// <summary>A wooden spoon lying along x, 3 units long.</summary>
    public static readonly Mesh Spoon = new(() => Meshes.Join(
        Turn(new(0, 0), new(0.24f, 0.04f), new(0.36f, 0.17f), new(0.31f, 0.18f), new(0.2f, 0.1f), new(0, 0.07f))
            .Scaled(1.35f, 1, 1).Moved(-1, 0, 0),
        Meshes.Tube([new(-0.56f, 0.13f, 0, 0.06f), new(0.4f, 0.11f, 0, 0.065f), new(1.4f, 0.09f, 0, 0.09f)]))
        .Tinted(Palette.Wood));

    /// <summary>A lidded jar, 1.2 units wide and 1.6 high.</summary>
    public static readonly Mesh Jar = new(() => Meshes.Join(
        Meshes.Lathe(
            Polyline.Rounded([new(0, 0), new(0.6f, 0), new(0.6f, 1.1f), new(0.42f, 1.22f), new(0.42f, 1.32f)], 0.16f), 24)
            .Tinted(Palette.Mint),
        Meshes.Cylinder(0.612f, 0.46f, 0.01f).Moved(0, 0.56f, 0).Tinted(Palette.Cream),
        Meshes.Extrude(Outline.Heart(0.32f, 2), 0.06f, 0.02f, 1).Turned(-90, 0, 0).Moved(0, 0.56f, -0.6f).Tinted(Palette.Ruby),
        Meshes.Cylinder(0.5f, 0.16f, 0.06f).Moved(0, 1.36f, 0).Tinted(Palette.Wood),
        Meshes.Sphere(0.12f, 12).Moved(0, 1.51f, 0).Tinted(Palette.Wood)));

    /// <summary>A bowl of sugar cubes, 1.6 units wide.</summary>
    public static readonly Mesh SugarBowl = new(() => Meshes.Join(
    [
        Turn(new(0.4f, 0), new(0.42f, 0.08f), new(0.68f, 0.28f), new(0.8f, 0.66f), new(0.73f, 0.67f), new(0.6f, 0.36f),
                new(0, 0.25f))
            .Tinted(Color.Hex(0x9CCDEB)),
        .. Trims.Scatter(9).Select((at, i) => Meshes.RoundedBox(new(0.28f), 0.035f, 1).Turned(i * 23, i * 50, i * 11)
            .Moved(at.X * 0.48f, 0.82f - 0.3f * at.Length(), at.Y * 0.48f)),
    ]));

    /// <summary>
    /// Profile points are radius and height. The spoon and the sugar bowl run up the outside, over
    /// the rim and down the inside, which gives them a wall with thickness.
    /// </summary>
    private static MeshData Turn(params Vector2[] profile) => Meshes.Lathe(Polyline.Smooth(profile, 3), 24);

    /// <summary>
    /// Only the hem reaches the clamp: its outer edge, at check -1 or 16, would lie 0.067 beyond
    /// the cloth and is pulled in to 0.016.
    /// </summary>
    private static float Thread(float check) => Math.Clamp(check / Checks, -0.016f, 1.016f);

    /// <summary>
    /// Each axis is shifted by a wave that depends only on the other, so the edges ripple.
    /// Neighbouring checks work out the same points along a shared edge and so meet without gaps.
    /// </summary>
    private static Vector3 Drape(float u, float v) =>
        new(u - 0.5f + 0.006f * MathF.Sin(9 * v), 0.005f, v - 0.5f + 0.006f * MathF.Sin(8 * u));

    private static Vector3 PodSkin(float u, float v)
    {
        // The sine closes the pod at both tips. The cosine makes ten ribs, a whole number, so the
        // skin joins up where u goes from 1 back to 0. The mesh has 40 steps around, four to a
        // rib; more ribs would need more steps.
        var radius = 0.46f * MathF.Pow(float.SinPi(v), 0.8f) * (1 + 0.07f * float.CosPi(20 * u));
        var around = Trims.Bearing(360 * u) * radius;
        return new(around.X, 2 * v - 1, around.Y);
    }

    /// <summary>
    /// Uses the same wave as PodSkin, so the two must change together: crests keep their colour and
    /// grooves are darkened by 0.2.
    /// </summary>
    private static Color PodColor(Vector2 uv) =>
        Color.Blend(Color.Hex(0xF2B134), Color.Hex(0xC8502A), uv.Y).Darker(0.1f - 0.1f * float.CosPi(20 * uv.X));

    /// <summary>
    /// The wire leaves the handle, crosses the axis at x = -1.5 and returns mirrored, so each loop
    /// shows as two wires. Four loops turned 45 degrees apart therefore make eight evenly spaced
    /// ones. Both ends lie 0.05 off the axis, within the handle's radius of 0.1.
    /// </summary>
    private static MeshData WireLoop() => Meshes.Tube(
        Polyline.Smooth(
            [
                new Vector3(0.25f, 0.05f, 0), new(-0.5f, 0.27f, 0), new(-1.15f, 0.4f, 0), new(-1.5f, 0, 0), new(-1.15f, -0.4f, 0),
                new(-0.5f, -0.27f, 0), new(0.25f, -0.05f, 0),
            ]),
        0.02f,
        5);
}
