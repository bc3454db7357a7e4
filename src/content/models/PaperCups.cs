using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A pleated paper cup for each shape of piece, resting on y = 0.</summary>
public static class PaperCups
{
    /// <summary>The height at which a piece lies in one.</summary>
    public const float Floor = 0.015f;

    private const int Pleats = 28;

    private static readonly Material Paper = new() { Name = "Paper", Color = Color.Hex(0xFFFBF2), Gloss = 0.2f };

    private static readonly Dictionary<SkinItem, Mesh> Cups =
        PieceModels.Items.ToDictionary(shape => shape, shape => new Mesh(() => Cup(PieceModels.Of(shape))));

    public static MeshView Add(Node parent, SkinItem shape) => parent.AddMesh("Cup", Cups[shape], Paper);

    private static MeshData Cup(PieceModel piece)
    {
        var height = 0.08f + 0.35f * piece.Height;
        Vector2[] foot =
            [.. Enumerable.Range(0, 2 * Pleats).Select(i => Beside(piece.Outline, Trims.Bearing(i * 180f / Pleats)))];
        var cup = Meshes.Fill(new Outline(foot)).Moved(0, Floor - 0.005f, 0);
        for (var i = 0; i < foot.Length; i++)
        {
            var next = (i + 1) % foot.Length;
            var shade = Color.White.Darker(i % 2 * 0.11f);
            AddFacet(shade, Low(i), Low(next), High(next), High(i));
            AddFacet(shade, Low(next), Low(i), High(i), High(next));
        }

        return cup;

        // Thin paper lets the light through, so even its sides are lit much as if they faced up.
        void AddFacet(Color shade, params Vector3[] corners)
        {
            var facing = Vector3.Normalize(Vector3.Cross(corners[2] - corners[0], corners[3] - corners[1]));
            var normal = Vector3.Normalize(facing + 2 * Vector3.UnitY);
            var at = Array.ConvertAll(corners, corner => cup.AddVertex(new(corner, normal, default, shade)));
            cup.AddQuad(at[0], at[1], at[2], at[3]);
        }

        Vector3 Low(int i) => new(foot[i].X, 0, foot[i].Y);

        Vector3 High(int i) => Low(i) + Vector3.Normalize(Low(i)) * (0.065f + i % 2 * 0.035f) + Vector3.UnitY * height;
    }

    /// <summary>The point just outside an outline in a direction from its middle.</summary>
    private static Vector2 Beside(Outline outline, Vector2 way)
    {
        var point = way;
        for (var step = 0; step < 8; step++)
        {
            point -= way * (outline.Distance(point) - 0.025f);
        }

        return point;
    }
}
