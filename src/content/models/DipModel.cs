using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// Something to dip, about two units across and centred on the origin. Its own space is the pose it is dipped in: the coated
/// end down, and a flat item's face towards -z.
/// </summary>
public sealed class DipModel
{
    /// <summary>How far the coat stands off the item: about a seventieth of its size, thin enough to keep its details.</summary>
    public const float CoatThickness = 0.03f;

    /// <summary>The finest cell of a coat, so that heels, spoilers and fins keep their shape under it.</summary>
    private const float CoatCell = 0.03f;

    private const float ChipLift = 0.018f;

    /// <summary>How dark the coat grows where it is shut in on every side.</summary>
    private const float ShadeDepth = 0.55f;

    /// <summary>How far from the coat it looks for other parts: about a wheel's width, and a wing's height.</summary>
    private static readonly float[] ShadeReaches = [0.1f, 0.25f];

    /// <summary>How far <see cref="Ripple"/> reaches above and below the coat line.</summary>
    private const float Wave = 0.065f;

    /// <summary>Farther than any item reaches from its middle.</summary>
    private const float Reach = 10;

    /// <summary>What lies below the wavy line up to which the item is dipped.</summary>
    private readonly Shape bath;

    /// <summary>How many of the indices of <see cref="Bare"/> belong to the item's body; those of its trim follow them.</summary>
    private int bodyIndices;

    /// <param name="sculpture">The item, upright.</param>
    /// <param name="roll">The turn about z from upright to the dipping pose.</param>
    /// <param name="coatLine">The height that the chocolate reaches in the dipping pose.</param>
    /// <param name="shownFrom">Euler angles that show the upright item well to a camera looking along +z.</param>
    /// <param name="material">The finish of the bare item.</param>
    internal DipModel(Sculpture sculpture, float roll, float coatLine, Vector3 shownFrom, Material material)
    {
        Field = sculpture.Field.Turned(0, 0, roll);
        CoatLine = coatLine;
        Material = material;
        UprightAngles = new(0, 0, -roll);
        DisplayAngles = shownFrom with { Z = shownFrom.Z - roll };
        Bare = new(() => Dressed(sculpture, roll));

        // Bounded above by the highest ripple, so that the coat is meshed over its own height rather than the item's.
        var surface = new Bounds(new(-Reach), new(Reach, coatLine + CoatThickness + Wave, Reach));
        bath = new(surface, p => (p.Y - coatLine - Ripple(p)) * 0.9f);

        // The lip is rounded over no more than the coat's own thickness, so that a thin heel or fin is not swollen where the
        // chocolate ends. Glints show only where a surface curves, so the coat swells a little even on a flat item, by far
        // less than any detail.
        CoatField = Field.Offset(CoatThickness).Displaced(0.004f, p => Trims.Lumps(p * 1.3f))
            .Intersect(bath, CoatThickness).Painted(Color.White);
        Coat = new(() => Shaded(CoatField.Triangulate(CoatCell, 0.3f)));
        Covered = new(WithoutCoveredTrim) { IsOnlyDrawn = true };
        Skin = new(OutsideOfCoat);
        Hull = Field.Offset(CoatThickness).ToMesh(0.1f);
    }

    public Shape Field { get; }

    public Shape CoatField { get; }

    /// <summary>The item itself, painted in its vertices. It stays on show inside the coat.</summary>
    public Mesh Bare { get; }

    /// <summary><see cref="Bare"/> as it shows inside the coat, without the seeds, strings and icing that the coat covers.</summary>
    public Mesh Covered { get; }

    public Material Material { get; }

    /// <summary>The chocolate on the dipped item.</summary>
    public Mesh Coat { get; }

    /// <summary>Where chips lie: just above the coat, and nowhere inside the item.</summary>
    public Mesh Skin { get; }

    /// <summary>A rough mesh of the whole coated item, to collide with.</summary>
    public Mesh Hull { get; }

    public Bounds Bounds => Hull.Bounds;

    public float CoatLine { get; }

    /// <summary>The coat's lowest point.</summary>
    public Vector3 DripPoint => Bare.Data.Vertices.MinBy(vertex => vertex.Position.Y).Position - new Vector3(0, CoatThickness, 0);

    /// <summary>The point inside the item from which <see cref="Props.Stick"/> rises along +y.</summary>
    public Vector3 StickFoot { get; init; }

    /// <summary>Whether it is held on a stick, rather than by itself.</summary>
    public bool OnStick { get; init; }

    /// <summary>Whether it is flat and round enough to be sprinkled and shown lying on its back, coat up.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>How it stands on the topping plate to be sprinkled, where neither on its side nor coat up shows it well.</summary>
    public Vector3? PlateAngles { get; init; }

    /// <summary>How it is rolled through its topping, or nothing if it is sprinkled.</summary>
    internal Rolling? Rolled { get; init; }

    internal DipPath Path { get; init; } = new();

    /// <summary>Stands the item the right way up.</summary>
    public Vector3 UprightAngles { get; }

    /// <summary>Shows the item at its best to a level camera looking along +z.</summary>
    public Vector3 DisplayAngles { get; }

    private MeshData Dressed(Sculpture sculpture, float roll)
    {
        var body = sculpture.PaintedBody().Turned(0, 0, roll);
        bodyIndices = body.Indices.Count;
        return body.Append(Meshes.Join(sculpture.Trim()).Turned(0, 0, roll));
    }

    /// <summary>Made from <see cref="Bare"/>, which is kept, so that it is quick to make again once the driver holds it.</summary>
    private MeshData WithoutCoveredTrim()
    {
        // A thin coat would let the tips of seeds, icing and strings show through in specks; the chocolate covers them.
        var bare = Bare.Data;
        var covered = new MeshData();
        covered.Vertices.AddRange(bare.Vertices);
        covered.Indices.AddRange(bare.Indices.GetRange(0, bodyIndices));
        for (var i = bodyIndices; i < bare.Indices.Count; i += 3)
        {
            var (a, b, c) = (bare.Indices[i], bare.Indices[i + 1], bare.Indices[i + 2]);
            if (!(IsCovered(bare.Vertices[a]) && IsCovered(bare.Vertices[b]) && IsCovered(bare.Vertices[c])))
            {
                covered.AddTriangle(a, b, c);
            }
        }

        return covered;

        bool IsCovered(Vertex vertex) => bath.Distance(vertex.Position) < CoatThickness;
    }

    private MeshData OutsideOfCoat()
    {
        var skin = Coat.Data.Select(vertex => vertex with { Position = vertex.Position + vertex.Normal * ChipLift });
        var isOutside = Coat.Data.Vertices.ConvertAll(vertex => Field.Distance(vertex.Position) > CoatThickness / 2);
        skin.Indices.Clear();
        skin.Indices.AddRange(Coat.Data.Indices.Chunk(3).Where(triangle => triangle.All(i => isOutside[i])).SelectMany(i => i));
        return skin;
    }

    /// <summary>
    /// Darkens the coat where other parts crowd it, under a wing, round a wheel and between legs, so that in a pale chocolate
    /// each part reads by its shading as well as by its outline. The crease shade of the mesh reaches a few cells only.
    /// </summary>
    private MeshData Shaded(MeshData coat)
    {
        for (var i = 0; i < coat.Vertices.Count; i++)
        {
            var vertex = coat.Vertices[i];
            var openness = 0f;
            foreach (var reach in ShadeReaches)
            {
                openness += Math.Clamp(CoatField.Distance(vertex.Position + vertex.Normal * reach) / reach, 0, 1);
            }

            var shut = 1 - openness / ShadeReaches.Length;
            coat.Vertices[i] = vertex with { Color = ((Color)vertex.Color).Darker(ShadeDepth * shut) };
        }

        return coat;
    }

    private static float Ripple(Vector3 p) => 0.035f * MathF.Sin(7 * p.X + 1) + 0.03f * MathF.Sin(8 * p.Z + 2.5f * p.X);
}
