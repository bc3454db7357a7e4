/*
 * Supplies the colours and the small shape builders that furniture is composed from. A builder
 * gets a plain shape from Meshes, places it and tints it, and returns mesh data, so that calls can
 * be chained. Row, Ring and Paired then repeat finished parts. The order of a chain matters: a
 * part is moved off centre first and paired after, since moving a finished pair would shift both
 * halves the same way.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The painted stock that furniture is put together from. Whatever has an underside rests on y = 0.</summary>
internal static class Joinery
{
    public static readonly Color Oak = Color.Hex(0xD9A468);
    public static readonly Color Walnut = Color.Hex(0x8A5535);
    public static readonly Color Sage = Color.Hex(0x6FC4A4);
    public static readonly Color Leaf = Color.Hex(0x4FA85C);
    public static readonly Color Velvet = Color.Hex(0xC93D66);
    public static readonly Color Lamplight = Color.Hex(0xFFF3C4);
    /// <summary>
    /// Callers wrap their index with a literal 5, so a shorter array would fail and a longer one
    /// would leave colours unused.
    /// </summary>
    public static readonly Color[] Pastels = [Palette.Pink, Palette.Mint, Palette.Lemon, Palette.Lavender, Palette.Blueberry];

    /// <summary>
    /// Rounding is capped at 0.45 of the shortest side, so that opposite edges can't meet: a block
    /// 0.05 deep gets 0.0225, not 0.04. The half-height move sets the box on y = 0.
    /// </summary>
    public static MeshData Block(Color color, float width, float height, float depth, float rounding = 0.04f) =>
        Meshes.RoundedBox(new(width, height, depth), Math.Min(rounding, Math.Min(width, Math.Min(height, depth)) * 0.45f),
            steps: rounding > 0.1f ? 2 : 1).Moved(0, height / 2, 0).Tinted(color);

    public static MeshData Drum(Color color, float radius, float height, int sides = 20)
    {
        // A third of the height at most, so thin drums keep an upright side: 0.1 high gives a
        // bevel of 0.033. The radius must exceed twice this.
        var edge = Math.Min(0.05f, height / 3);
        return Spun(color, sides, new(0, 0), new(radius, 0), new(radius, height - edge), new(radius - edge, height),
            new(radius - 2 * edge, height), new(0, height));
    }

    /// <summary>Turned on the lathe, from (radius, height) points.</summary>
    public static MeshData Spun(Color color, int sides, params Vector2[] profile) => Meshes.Lathe(profile, sides).Tinted(color);

    public static MeshData Ball(Color color, float radius, int sides = 8) => Meshes.Sphere(radius, sides).Tinted(color);

    public static MeshData Rod(Color color, float radius, params Vector3[] path) =>
        Meshes.Tube(path.Length > 2 ? Polyline.Smooth(path, 3) : path, radius, 5).Tinted(color);

    /// <summary>A cut-out that stands upright.</summary>
    public static MeshData Plaque(Color color, Outline outline, float thickness = 0.08f) =>
        Meshes.Extrude(outline, thickness, thickness / 3, 1).Turned(-90, 0, 0).Tinted(color);

    public static MeshData Patch(Color color, Outline outline) => Meshes.Fill(outline).Turned(-90, 0, 0).Tinted(color);

    /// <summary>
    /// Eleven points, 18 degrees apart, make the half circle around (0, height - width / 2). The
    /// height must be at least half the width, or the curve's ends drop below the foot.
    /// </summary>
    public static Outline Arch(float width, float height) => new(
    [
        new(-width / 2, 0), new(width / 2, 0),
        .. Enumerable.Range(0, 11).Select(i => Trims.Bearing(18 * i) * width / 2 + new Vector2(0, height - width / 2)),
    ]);

    /// <summary>Parts side by side along x, centred.</summary>
    public static MeshData Row(int count, float pitch, Func<int, MeshData> part) =>
        Meshes.Join(Enumerable.Range(0, count).Select(i => part(i).Moved((i - (count - 1) / 2f) * pitch, 0, 0)));

    /// <summary>Parts around the y axis, each with its +x outwards.</summary>
    public static MeshData Ring(int count, float radius, Func<int, MeshData> part) =>
        Meshes.Join(Enumerable.Range(0, count).Select(i => part(i).Moved(radius, 0, 0).Turned(0, 360f * i / count, 0)));

    /// <summary>
    /// Mirrors across x = 0, so a leg moved to 1.2 gains a twin at -1.2.
    /// </summary>
    public static MeshData Paired(this MeshData part) => Meshes.Join(part, part.Scaled(-1, 1, 1));

    public static MeshData Raised(this MeshData part, float height) => part.Moved(0, height, 0);
}
