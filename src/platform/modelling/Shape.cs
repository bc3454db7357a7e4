namespace Truffeline.Platform.Modelling;

/// <summary>
/// An immutable solid, given by the distance to its surface: negative inside, positive outside. Describing one is cheap;
/// the work is done when it is meshed.
/// </summary>
public sealed partial class Shape
{
    private const float Far = 1000;

    private static readonly Func<Vector3, Color> Unpainted = _ => Color.White;

    private readonly Func<Vector3, float> distance;
    private readonly Func<Vector3, Color> paint;

    /// <param name="bounds">A box that holds the whole solid.</param>
    /// <param name="distance">May fall short of the true distance, but should not exceed it by much.</param>
    public Shape(Bounds bounds, Func<Vector3, float> distance)
        : this(bounds, distance, Unpainted)
    {
    }

    private Shape(Bounds bounds, Func<Vector3, float> distance, Func<Vector3, Color> paint)
    {
        Bounds = bounds;
        this.distance = distance;
        this.paint = paint;
    }

    /// <summary>Holds the solid, perhaps loosely. A mesh's bounds are exact.</summary>
    public Bounds Bounds { get; }

    public float Distance(Vector3 point) => distance(point);

    public Color ColorAt(Vector3 point) => paint(point);

    /// <summary>The outward direction at a point, averaged over <paramref name="reach"/>.</summary>
    public Vector3 Normal(Vector3 point, float reach = 0.01f) => Probe(point, reach).Normal;

    /// <summary>The point of the surface that is nearest to a point not far from it.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        for (var i = 0; i < 4; i++)
        {
            point -= Normal(point) * distance(point);
        }

        return point;
    }

    public Shape Painted(Color color) => Painted(_ => color);

    public Shape Painted(Func<Vector3, Color> colorAt) => new(Bounds, distance, colorAt);

    /// <summary>Takes a colour where it lies inside <paramref name="region"/>, fading over <paramref name="fade"/>.</summary>
    public Shape Stained(Shape region, Color color, float fade = 0.03f) =>
        Painted(p => Color.Blend(paint(p), color, Math.Clamp(0.5f - region.distance(p) / fade, 0, 1)));

    /// <inheritdoc cref="Triangulate"/>
    public Mesh ToMesh(float cell, float creaseShade = 0) => new(() => Triangulate(cell, creaseShade));

    /// <summary>The surface, with small triangles where it curves or changes colour and large ones elsewhere.</summary>
    /// <param name="cell">The finest detail kept; nothing should be thinner than twice this.</param>
    /// <param name="creaseShade">How much the vertex colours darken in creases and hollows, from 0 to 1.</param>
    public MeshData Triangulate(float cell, float creaseShade = 0) =>
        MeshThinner.Thin(new SurfaceNet(this, cell, creaseShade).Build(), mostSag: cell * 0.07f);

    /// <summary>Samples the corners of a tetrahedron, which gives both direction and steepness for four look-ups.</summary>
    internal (Vector3 Normal, float Slope) Probe(Vector3 point, float reach)
    {
        Vector3 a = new(1, -1, -1), b = new(-1, -1, 1), c = new(-1, 1, -1), d = new(1, 1, 1);
        var sum = a * distance(point + a * reach) + b * distance(point + b * reach)
            + c * distance(point + c * reach) + d * distance(point + d * reach);
        var length = sum.Length();
        return length > 1e-9f ? (sum / length, length / (4 * reach)) : (Vector3.UnitY, 1);
    }
}
