using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// A painted food or figure. Its parts are meshed one by one, so that their colours meet in crisp lines; its trim is what is
/// too fine for a distance field, such as seeds, teeth and strings.
/// </summary>
public sealed class Sculpture(params Shape[] parts)
{
    private const float CreaseShade = 0.3f;

    /// <summary>The whole solid, without the trim.</summary>
    public Shape Field { get; } = Shape.Blend(0.02f, parts);

    public float Cell { get; init; } = 0.042f;

    public Func<IEnumerable<MeshData>> Trim { get; init; } = () => [];

    public MeshData Painted() => Meshes.Join([.. parts.Select(Visible), .. Trim()]);

    /// <summary>The parts of <see cref="Painted"/> without the trim.</summary>
    public MeshData PaintedBody() => Meshes.Join(parts.Select(Visible));

    /// <summary>Cast in one piece. Dark paint is left as a slightly deeper tone, so that eyes and windows still show.</summary>
    public MeshData Cast() => Meshes.Join(Cast(Field), CastTrim());

    /// <summary>The half of <see cref="Cast()"/> at negative z, closed by a flat back.</summary>
    public MeshData CastHalf()
    {
        // Cutting beyond the middle and pressing the surplus flat keeps thin horns and fins, and gives a clean rim.
        var trim = CastTrim();
        KeepTriangles(trim, i => trim.Vertices[i].Position.Z < 0.06f);
        var half = Meshes.Join(Cast(Field.Intersect(Shape.HalfSpace(new(0, 0, Cell * 0.9f), Vector3.UnitZ))), trim);
        var bounds = half.Measure();
        var (middle, reach) = (bounds.Center, bounds.Size / 2);

        // The flat back is bowed a little in its shading, as set chocolate is, so that it catches a glint like the rest.
        return half.Select(vertex => vertex.Position.Z <= 0
            ? vertex
            : vertex with
            {
                Position = vertex.Position with { Z = 0 },
                Normal = Vector3.Normalize(Vector3.UnitZ + 0.5f * (((vertex.Position - middle) / reach) with { Z = 0 })),
                Color = Color.White,
            });
    }

    private MeshData Cast(Shape solid) => solid.Painted(Color.White).Triangulate(Cell * 0.85f, 0.55f);

    private MeshData CastTrim() => Meshes.Join(Trim()).Select(vertex => vertex with { Color = Tone(vertex.Color) });

    private static Color Tone(Color paint) => Color.White.Darker(0.55f * (1 - Math.Max(paint.R, Math.Max(paint.G, paint.B))));

    private MeshData Visible(Shape part, int index)
    {
        var mesh = part.Triangulate(index == 0 ? Cell : Cell * 0.8f, CreaseShade);
        var buried = mesh.Vertices.ConvertAll(vertex => Field.Distance(vertex.Position) < -0.025f);
        KeepTriangles(mesh, i => !buried[i]);
        return mesh;
    }

    private static void KeepTriangles(MeshData mesh, Func<int, bool> withVertex)
    {
        var kept = mesh.Indices.Chunk(3).Where(triangle => triangle.Any(withVertex)).SelectMany(triangle => triangle).ToList();
        mesh.Indices.Clear();
        mesh.Indices.AddRange(kept);
    }
}
