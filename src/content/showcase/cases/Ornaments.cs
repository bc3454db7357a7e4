/*
 * Builds ornaments from simple solids that are scaled, turned and moved into place, tinted in
 * their vertices and joined. Decoration takes several of these methods as functions from a colour
 * to a mesh, and strings or bunches what they return, so where the origin lies in an ornament
 * decides how it hangs or stands. Regalia differs: it is a finished Mesh, untinted and already
 * placed in the space of a case.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Small painted things that decorations are made of. Each is about a unit across, and faces -z.</summary>
internal static class Ornaments
{
    /// <summary>The gold that makes a VIP's case grand: rays behind the figure, and beads and a crest in front.</summary>
    public static readonly Mesh Regalia = new(() => Meshes.Join(
    [
        .. Enumerable.Range(-6, 13).Select(i =>
            Meshes.Tube([new Vector4(0, 1.5f, 0, 0.02f), new(0, i % 2 == 0 ? 2.8f : 2.35f, 0, 0.07f)], 5)
                .Turned(0, 0, i * 16).Moved(0, 2.85f, CaseForm.BackZ - 0.05f)),
        .. Enumerable.Range(-7, 15).Select(i => Meshes.Sphere(0.1f, 8).Moved(0, 0.97f, -2.32f).Turned(0, i * 12, 0)
        .Moved(0, 0, -0.2f)),
        Flat(new(
                new(-0.4f, -0.2f), new(0.4f, -0.2f), new(0.55f, 0.35f), new(0.24f, 0.1f), new(0, 0.48f),
                new(-0.24f, 0.1f), new(-0.55f, 0.35f)))
            .Moved(0, 0.45f, -3.25f),
    ]));

    public static MeshData Star(Color color) => Flat(Outline.Star(5, 0.6f, 0.3f).Rounded(0.07f, 2)).Tinted(color);

    public static MeshData Heart(Color color) => Flat(Outline.Heart(1, 2)).Tinted(color);

    /// <summary>
    /// The straight edge lies at y = 0 and the tip at -0.95, so that it hangs down from a string
    /// through the origin.
    /// </summary>
    public static MeshData Pennant(Color color) =>
        Flat(new(new(-0.4f, 0), new(0, -0.95f), new(0.4f, 0))).Scaled(1, 1, 0.3f).Tinted(color);

    public static MeshData Bead(Color color) => Meshes.Sphere(0.5f, 10).Tinted(color);

    /// <summary>
    /// The glass is stretched before it is moved. The other way round, the stretch would also carry
    /// its centre from -0.5 down to -0.675, away from the gold cap.
    /// </summary>
    public static MeshData Bulb(Color color) => Meshes.Join(
        Meshes.Sphere(0.3f, 10).Scaled(1, 1.35f, 1).Moved(0, -0.5f, 0).Tinted(color),
        Meshes.Cylinder(0.15f, 0.2f, 0.02f, 6).Moved(0, -0.08f, 0).Tinted(Palette.Gold));

    /// <summary>
    /// Stone and gold band both have six sides, so that the band follows the facets.
    /// </summary>
    public static MeshData Gem(Color color) => Meshes.Join(
        Meshes.Lathe([new(0, -0.55f), new(0.52f, 0.1f), new(0.52f, 0.11f), new(0.3f, 0.4f), new(0.29f, 0.4f), new(0, 0.4f)], 6)
            .Tinted(color),
        Meshes.Cylinder(0.5f, 0.07f, 0.02f, 6).Moved(0, 0.1f, 0).Tinted(Palette.Gold));

    /// <summary>
    /// Five petals stand 72 degrees apart and two leaves lie opposite each other. The leaves are
    /// set back by 0.1 and the yellow middle is set forward, so that they overlap in the right
    /// order.
    /// </summary>
    public static MeshData Flower(Color color) => Meshes.Join(
    [
        .. Around(5, Blob(0.2f, 0.27f).Moved(0, 0.3f, 0).Tinted(color)),
        .. Around(2, Blob(0.15f, 0.3f).Moved(0, 0.55f, 0.1f).Turned(0, 0, 70).Tinted(Color.Hex(0x5DB56A))),
        Blob(0.17f, 0.17f).Moved(0, 0, -0.08f).Tinted(Palette.Lemon),
    ]);

    /// <summary>
    /// Each loop is turned upwards, flattened, and then laid over by 78 degrees; the notched tails
    /// hang down and spread by 28. The tails are darker and the knot lighter, to tell them apart
    /// where they meet.
    /// </summary>
    public static MeshData Bow(Color color) => Meshes.Join(
    [
        .. new[] { -1, 1 }.SelectMany(side => new[]
        {
            Meshes.Lathe(
                    Polyline.Smooth([Vector2.Zero, new(0.15f, 0.2f), new(0.27f, 0.48f), new(0.19f, 0.66f), new(0, 0.7f)], 3), 14)
                .Scaled(1, 1, 0.5f).Turned(0, 0, side * 78).Tinted(color),
            Flat(new(new(-0.06f, 0), new(-0.15f, -0.7f), new(0, -0.58f), new(0.15f, -0.7f), new(0.06f, 0)))
                .Scaled(1, 1, 0.3f).Turned(0, 0, side * 28).Tinted(color.Darker(0.08f)),
        }),
        Meshes.Sphere(0.14f, 10).Moved(0, 0, -0.05f).Tinted(color.Lighter(0.2f)),
    ]);

    /// <summary>Its string ends at the origin.</summary>
    public static MeshData Balloon(Color color) => Meshes.Join(
        Meshes.Lathe(
                Polyline.Smooth([new Vector2(0, 0.8f), new(0.3f, 1.05f), new(0.46f, 1.45f), new(0.32f, 1.8f), new(0, 1.92f)], 2),
                14)
            .Tinted(color),
        Meshes.Tube([new Vector4(0, 0.7f, 0, 0.08f), new(0, 0.84f, 0, 0.03f)], 6).Tinted(color),
        Meshes.Tube([default, new Vector3(0, 0.75f, 0)], 0.018f, 4));

    /// <summary>
    /// The spiral makes about 2.4 turns (29 steps of 30 degrees) and ends at a radius of 0.42,
    /// inside the disc's 0.5. It lies half sunk in the front face. The last move brings the lower
    /// end of the stick to the origin, as Bunch needs.
    /// </summary>
    public static MeshData Lollipop(Color color) => Meshes.Join(
        Meshes.Cylinder(0.5f, 0.16f, 0.07f, 18).Turned(90, 0, 0).Tinted(Palette.Cream),
        Meshes.Tube(
                [.. Enumerable.Range(0, 30).Select(i => new Vector3(Trims.Bearing(i * 30) * (i * 0.0145f), -0.07f))], 0.05f, 4)
            .Tinted(color),
        Meshes.Tube([default, new Vector3(0, -1.2f, 0)], 0.05f, 5)).Moved(0, 1.2f, 0);

    /// <summary>
    /// The turn stands the extruded outline up: its second coordinate becomes the height, and its
    /// top faces -z.
    /// </summary>
    private static MeshData Flat(Outline outline) => Meshes.Extrude(outline, 0.22f, 0.06f, 1).Turned(-90, 0, 0);

    private static MeshData Blob(float halfWidth, float halfHeight) => Meshes.Sphere(1, 8).Scaled(halfWidth, halfHeight, 0.1f);

    /// <summary>
    /// Turns copies about the origin, so the part must already be moved away from it, or the copies
    /// would coincide.
    /// </summary>
    private static IEnumerable<MeshData> Around(int count, MeshData part) =>
        Enumerable.Range(0, count).Select(i => part.Turned(0, 0, i * 360f / count));
}
