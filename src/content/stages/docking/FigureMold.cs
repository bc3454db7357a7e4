using System.Collections.Concurrent;
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// The meshes of the left half of a figure's mold, which lies open with the middle of its top at the origin and the figure's
/// head towards +z. The right half is its mirror image.
/// </summary>
internal sealed class FigureMold
{
    private const float Cell = 0.04f;
    private const float Margin = 0.26f;

    private static readonly Color Enamel = Color.Hex(0x7D62C9);
    private static readonly Color Recess = Color.Hex(0x3F2C78);
    private static readonly Color Lining = Color.Hex(0xF6CF72);
    private static readonly ConcurrentDictionary<SkinItem, FigureMold> Molds = new();

    private readonly Lazy<Imprint> imprint;

    private FigureMold(VipModel figure)
    {
        var reach = Vector3.Max(figure.Whole.Bounds.Max, -figure.Whole.Bounds.Min);
        Size = new(2 * (reach.X + Margin), reach.Z + 0.12f, 2 * (Math.Max(reach.Y, 0.8f) + Margin));
        imprint = new(() => new(figure.Field, Size, Cell));
        Dome = new(Cushion);
        Cast = new(() => Dome.Data.Select(vertex => Flattened(vertex, -0.018f)));
        Block = new(() => Meshes.Join(Carved(), Band(), Emblem()));
    }

    /// <summary>The block's width, thickness and depth.</summary>
    public Vector3 Size { get; }

    public Mesh Block { get; }

    /// <summary>The melt that stands above the full cavity.</summary>
    public Mesh Dome { get; }

    /// <summary>All that shows of the set half: its back, flush with the block's top.</summary>
    public Mesh Cast { get; }

    public static FigureMold Of(SkinItem shape) => Molds.GetOrAdd(shape, static shape => new(VipModels.Of(shape)));

    /// <summary>
    /// Keeps a little of the shading of the rounded shape, and bows the face gently from its middle, since a truly flat face
    /// catches no glint and looks like card rather than set chocolate.
    /// </summary>
    private Vertex Flattened(Vertex vertex, float y)
    {
        var across = (vertex.Position / new Vector3(Size.X / 2, 1, Size.Z / 2)) with { Y = 0 };
        return vertex with
        {
            Position = vertex.Position with { Y = y + vertex.Position.Y * 0.08f },
            Normal = Vector3.Normalize(vertex.Normal * 0.5f + Vector3.UnitY + across * 0.55f),
        };
    }

    private MeshData Carved()
    {
        var hollow = new Shape(Bounds.Around(default, Size with { Y = 2 * Size.Y }), imprint.Value.Distance);
        return Shape.Box(new(0, -Size.Y / 2, 0), Size, 0.1f).Cut(hollow, 0.05f)
            .Painted(point => Lined(hollow, point)).Triangulate(Cell, 0.8f);
    }

    /// <summary>
    /// The hollow is the block's own enamel, darkening as it goes down, so that it reads as a dip and not as a figure
    /// lying on the block; only a thin gold line runs round its opening.
    /// </summary>
    private Color Lined(Shape hollow, Vector3 point)
    {
        const float Lip = 0.025f;
        var near = Math.Clamp(0.5f - (hollow.Distance(point) - Lip) / 0.025f, 0, 1);
        var depth = 0.45f * Math.Clamp(-point.Y / 0.06f, 0, 1) + 0.55f * Math.Clamp(-point.Y / (0.6f * Size.Y), 0, 1);

        // The far walls face the viewer and away from the light above the back: that shade is what tells a hollow from a bump.
        var farWall = Math.Clamp(hollow.Normal(point).Z * 1.5f, 0, 1);
        var shaded = Color.Blend(Enamel, Recess, near * Math.Min(depth + 0.35f * farWall, 1));
        return Color.Blend(shaded, Lining, near * Math.Clamp(1 + (point.Y + Lip) / 0.015f, 0, 1));
    }

    private MeshData Cushion()
    {
        const float Shoulder = 0.3f;
        const float Overhang = 0.05f;
        const float Squash = (Shoulder + Overhang) / Cavities.DomeHeight;
        var cushion = new Shape(
            new(new(-Size.X / 2, -0.1f, -Size.Z / 2), new(Size.X / 2, Cavities.DomeHeight, Size.Z / 2)),
            point => (float.Hypot(Math.Max(imprint.Value.Distance(point with { Y = 0 }) + Shoulder, 0), point.Y * Squash)
                - Shoulder - Overhang) / Squash);
        return cushion.Intersect(Shape.Above(-0.06f)).Triangulate(Cell);
    }

    private MeshData Band()
    {
        var rim = Outline.RoundedRect(Size.X, Size.Z, 0.1f);
        var y = -Size.Y / 2;
        return Meshes.Sweep(rim, [new(-0.01f, y - 0.06f), new(0.025f, y - 0.03f), new(0.025f, y + 0.03f), new(-0.01f, y + 0.06f)])
            .Tinted(Lining);
    }

    /// <summary>
    /// The figure in low relief on the block's back, which shows when the mold is closed. It is the block's own enamel, a shade
    /// lighter, so that it reads as part of the mold rather than as chocolate left on its outside.
    /// </summary>
    private MeshData Emblem() => Dome.Data.Scaled(0.7f, -0.4f, 0.7f).Moved(0, -Size.Y, 0).Tinted(Color.Blend(Enamel, Color.White, 0.22f));
}
