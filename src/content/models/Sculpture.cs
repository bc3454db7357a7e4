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

    /// <summary>Cast in one piece. Dark paint is left as a slightly deeper tone, so that eyes and windows still show.</summary>
    public MeshData Cast() =>
        Meshes.Join(
            Field.Painted(Color.White).Triangulate(Cell * 0.85f, 0.55f),
            Meshes.Join(Trim()).Select(vertex => vertex with { Color = Tone(vertex.Color) }));

    private static Color Tone(Color paint) => Color.White.Darker(0.55f * (1 - Math.Max(paint.R, Math.Max(paint.G, paint.B))));

    private MeshData Visible(Shape part, int index)
    {
        var mesh = part.Triangulate(index == 0 ? Cell : Cell * 0.8f, CreaseShade);
        var buried = mesh.Vertices.ConvertAll(vertex => Field.Distance(vertex.Position) < -0.025f);
        var shown = mesh.Indices.Chunk(3).Where(triangle => !triangle.All(i => buried[i])).SelectMany(i => i).ToList();
        mesh.Indices.Clear();
        mesh.Indices.AddRange(shown);
        return mesh;
    }
}
