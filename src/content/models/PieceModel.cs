using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// A molded chocolate, at most one unit across and centred on the origin. Its top is the mold's open side, which takes the
/// transfer sheet.
/// </summary>
public sealed class PieceModel
{
    internal PieceModel(Outline outline, float height, float bevel)
    {
        Outline = outline;
        Height = height;
        Face = outline.Offset(-bevel);
        Field = Shape.Slab(outline, height, bevel);
        Mesh = new(() => Meshes.Extrude(outline, height, bevel, 4).Select(Domed), Field.Bounds);
        SheetPatch = new(() => Meshes.Fill(Face).Moved(0, height / 2 + 0.004f, 0).Select(Domed));
    }

    /// <summary>The piece seen from above, the outline's y being z.</summary>
    public Outline Outline { get; }

    /// <summary>The flat part of its top.</summary>
    public Outline Face { get; }

    public float Height { get; }

    public Vector3 Size => Field.Bounds.Size;

    public Shape Field { get; }

    public Mesh Mesh { get; }

    /// <summary>Lies just over <see cref="Face"/>, with u and v running from 0 to 1 across it along x and z.</summary>
    public Mesh SheetPatch { get; }

    /// <summary>Shades the top as if it were a little domed, since a truly flat face catches no glint.</summary>
    internal static Vertex Domed(Vertex vertex) => vertex with
    {
        Normal = Vector3.Normalize(vertex.Normal + (vertex.Position with { Y = 0 }) * 0.9f * Math.Max(vertex.Normal.Y, 0)),
    };
}
