using System.Collections.Concurrent;
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A white silicone tray of cups in the shape of a piece. The origin is the middle of its top.</summary>
public static class MoldTray
{
    /// <summary>From the middle of one cup to the next.</summary>
    public const float Pitch = 1.3f;

    private const float Border = 0.28f;
    private const float Wall = 0.09f;
    private const float Lip = 0.035f;

    private static readonly ConcurrentDictionary<(SkinItem, (int, int)), Mesh> Trays = new();

    public static Vector3 SizeOf(SkinItem shape, (int Columns, int Rows) grid) =>
        new(grid.Columns * Pitch + 2 * Border, PieceModels.Of(shape).Height + Wall, grid.Rows * Pitch + 2 * Border);

    public static Mesh Of(SkinItem shape, (int Columns, int Rows) grid) => Trays.GetOrAdd(
        (shape, grid), _ => new(() => Build(PieceModels.Of(shape), grid, SizeOf(shape, grid))) { IsOnlyDrawn = true });

    private static MeshData Build(PieceModel piece, (int Columns, int Rows) grid, Vector3 size)
    {
        var cell = Meshes.Join(BothSides(Deck(piece.Outline.Offset(Lip))), Cavity(piece), Cup(piece));
        var cells = from column in Enumerable.Range(0, grid.Columns)
                    from row in Enumerable.Range(0, grid.Rows)
                    select cell.Moved((column - (grid.Columns - 1) / 2f) * Pitch, 0, (row - (grid.Rows - 1) / 2f) * Pitch);
        return Meshes.Join([.. cells, Frame(size)]);
    }

    private static MeshData BothSides(MeshData deck) => Meshes.Join(deck, deck.Flipped().Moved(0, -Wall, 0));

    /// <summary>The flat square of one cell, around its opening.</summary>
    private static MeshData Deck(Outline opening)
    {
        // Cells overlap by a hair, so that no crack shows between them.
        const float Half = Pitch / 2 + 0.003f;
        Vector2[] corners = [new(Half, Half), new(-Half, Half), new(-Half, -Half), new(Half, -Half)];
        var deck = new MeshData();
        foreach (var (i, from) in opening.Points.Index())
        {
            var to = opening.Points[(i + 1) % opening.Points.Count];
            var passed = corners.Where(corner => Vector2.Cross(from, corner) > 0 && Vector2.Cross(corner, to) > 0);
            Vector2[] fan = [to, OnEdge(to), .. passed.OrderBy(corner => Vector2.Distance(corner, to)), OnEdge(from)];
            foreach (var (first, second) in fan.Zip(fan.Skip(1)))
            {
                deck.AddTriangle(Add(from), Add(first), Add(second));
            }
        }

        return deck;

        int Add(Vector2 point) => deck.AddVertex(new(new(point.X, 0, point.Y), Vector3.UnitY));

        static Vector2 OnEdge(Vector2 point) => point * Half / Math.Max(Math.Abs(point.X), Math.Abs(point.Y));
    }

    private static MeshData Cavity(PieceModel piece)
    {
        const float Fillet = 0.05f;
        var floor = -piece.Height;
        var profile = Polyline.Rounded([new(Lip, 0), new(0, 0), new(0, floor), new(-Fillet, floor)], Fillet, 2);
        return Meshes.Join(Meshes.Sweep(piece.Outline, profile), Meshes.Fill(piece.Outline.Offset(-Fillet)).Moved(0, floor, 0))
            .Painted(point => Color.White.Darker(0.22f * Math.Min(-point.Y / 0.08f, 1)));
    }

    /// <summary>The outside of a cavity, which shows when the tray is turned over.</summary>
    private static MeshData Cup(PieceModel piece)
    {
        var bottom = -piece.Height - Wall;
        var profile = Polyline.Rounded([new(0, bottom), new(Wall, bottom), new(Wall, -Wall)], Wall, 2);
        return Meshes.Join(Meshes.Sweep(piece.Outline, profile), Meshes.Fill(piece.Outline).Flipped().Moved(0, bottom, 0));
    }

    /// <summary>The border of the top, and the skirt on which the tray stands.</summary>
    private static MeshData Frame(Vector3 size)
    {
        const float Inner = -Border - 0.03f;
        var foot = -size.Y;
        Vector2[] profile =
        [
            new(Inner, -Wall), new(-0.14f, -Wall), new(-0.1f, foot), new(0.12f, foot),
            new(0.12f, foot + 0.1f), new(0.02f, foot + 0.1f), new(0, 0), new(Inner, 0),
        ];

        // The corners are swept about the cells' own, so that the border meets the cells all the way round.
        var cells = Outline.RoundedRect(size.X + 2 * Inner, size.Z + 2 * Inner, 0.004f);
        return Meshes.Sweep(cells, [.. Polyline.Rounded(profile, 0.08f, 3).Select(point => point - new Vector2(Inner, 0))]);
    }
}
