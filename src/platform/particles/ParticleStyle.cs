namespace Truffeline.Platform;

/// <summary>How the particles of one effect look and move. Lengths are world units, whatever the emitter's scale.</summary>
[Shared]
public sealed record ParticleStyle
{
    private static readonly Mesh Square = new(() =>
    {
        var data = new MeshData();
        foreach (var uv in (Vector2[])[new(0, 0), new(0, 1), new(1, 1), new(1, 0)])
        {
            data.AddVertex(new Vertex(new Vector3(uv - new Vector2(0.5f), 0), -Vector3.UnitZ, uv));
        }

        data.AddQuad(0, 1, 2, 3);
        return data;
    });

    public required Material Material { get; init; }

    /// <summary>A unit square, unless another is given.</summary>
    public Mesh Mesh { get; init; } = Square;

    /// <summary>Whether particles tumble in space; otherwise they face the camera and spin in its picture.</summary>
    public bool Tumbles { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>What a particle's colour has been multiplied by at the end of its life.</summary>
    public Color EndTint { get; init; } = Color.White;

    public Spread Seconds { get; init; } = 1;

    public Spread Speed { get; init; } = 1;

    public Spread Size { get; init; } = 0.2f;

    /// <summary>Stretches the mesh, to make strips of squares.</summary>
    public Vector3 Proportions { get; init; } = Vector3.One;

    /// <summary>Degrees a second, either way round.</summary>
    public Spread Spin { get; init; }

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which the air takes speed away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Multiplies the size, over a life from 0 to 1.</summary>
    public Curve SizeOverLife { get; init; } = Curve.Constant(1);

    /// <summary>Multiplies the alpha, over a life from 0 to 1.</summary>
    public Curve AlphaOverLife { get; init; } = Curve.Constant(1);
}
