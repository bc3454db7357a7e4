using SkiaSharp;
using Truffeline.Platform.Modelling;
using static Truffeline.Content.Joinery;

namespace Truffeline.Content;

/// <summary>The store's walls and floors. Each finer covering lies just over the plainer one.</summary>
internal static class Room
{
    public const float BackWall = 6;
    public const float HalfWidth = 5.7f;

    private const float Depth = 30;
    private const float Height = 16;
    private const float Dado = 2.1f;
    private const float RunnerLength = 6;
    private const float StencilPitch = 0.95f;

    public static readonly Furniture Boards = Floor(Texture.Paint(128, 128, PaintBoards, repeats: true), repeat: 3.8f, lift: 0);
    public static readonly Furniture Tiles =
        Floor(Texture.Paint(128, 128, PaintTiles, repeats: true), repeat: 2.28f, lift: 0.025f);

    private static readonly Mesh PaintedWalls = new(() => AlongWalls(0, length => Meshes.Join(PaintedWall(length), Stencils(length))));

    public static readonly Furniture Plaster = new((Furniture.Glow, PaintedWalls)) { CastsShadow = false };

    /// <summary>
    /// The plaster as the wallpaper leaves it, without the stencils that it hides. It keeps the painted walls' box, which
    /// the room's shadows are aimed by, and lets go of their triangles.
    /// </summary>
    public static readonly Lazy<Mesh> PaperedWalls = new(() =>
    {
        var plain = new Mesh(() => AlongWalls(0, PaintedWall), PaintedWalls.Bounds);
        PaintedWalls.ForgetData();
        return plain;
    });

    /// <summary>The plaster's skirting board, which the panelling covers.</summary>
    public static readonly Furniture Skirting =
        new(() => AlongWalls(0, length => Block(Color.White, length, 0.3f, 0.12f))) { CastsShadow = false };

    /// <summary>A scalloped rug with a heart in its middle; it lies on the boards, where the tiles will hide it.</summary>
    public static readonly Furniture Mat = new(() => Meshes.Join(
        Meshes.Fill(Outline.Star(24, 1.6f, 1.48f).Smoothed()).Tinted(Palette.Pink).Raised(0.004f),
        Meshes.Fill(Outline.Star(24, 1.36f, 1.27f).Smoothed()).Tinted(Palette.Cream).Raised(0.008f),
        Meshes.Fill(Outline.Heart(1.5f)).Tinted(Palette.Blush).Raised(0.012f)))
    { CastsShadow = false };

    /// <summary>A striped runner that leads in from the door; it lies on the boards, under the mat.</summary>
    public static readonly Furniture Runner = new(() => Meshes.Join(
    [
        Meshes.Fill(Outline.RoundedRect(1.9f, RunnerLength, 0.25f)).Tinted(Palette.Cream).Raised(0.002f),
        .. new[] { -1, 1 }.Select(side =>
            Meshes.Fill(Outline.RoundedRect(0.16f, RunnerLength - 0.3f, 0.07f).Moved(side * 0.66f, 0)).Tinted(Palette.Pink).Raised(0.003f)),
        .. Enumerable.Range(0, 9).Select(i =>
            Meshes.Fill(Outline.Heart(0.36f).Moved(0, (i - 4) * RunnerLength / 9.5f)).Tinted(Palette.Blush).Raised(0.003f)),
    ]))
    { CastsShadow = false };

    public static readonly Furniture Wallpaper = new((Furniture.Glow, new(() => AlongWalls(0.03f, length =>
        Row((int)(length / 0.45f) + 1, 0.45f, i => Sheet(i % 2 == 0 ? Palette.Blush : Color.Hex(0xFDE3E2), 0.45f, Height))))))
    { CastsShadow = false };

    public static readonly Furniture Panelling = new(() => AlongWalls(0.06f, length => Meshes.Join(
        Block(Palette.Cream, length, Dado, 0.1f),
        Block(Color.White, length, 0.14f, 0.3f).Raised(Dado),
        Block(Color.White, length, 0.34f, 0.2f),
        Row((int)(length / 1.25f), 1.25f, _ => Patch(Palette.Mint.Lighter(0.35f), Outline.RoundedRect(0.95f, 1.3f, 0.12f, 2)))
            .Moved(0, 1.22f, -0.06f))))
    { CastsShadow = false };

    private static Furniture Floor(Texture pattern, float repeat, float lift) => new((
        new Material { Texture = pattern, Tiling = new Vector2(2 * HalfWidth, Depth) / repeat, Gloss = 0.15f },
        new Mesh(() => Meshes.Grid(2 * HalfWidth, Depth).Moved(0, lift, BackWall - Depth / 2))))
    { CastsShadow = false };

    /// <summary>Lemon above and mint below, with scallops where the two meet.</summary>
    private static MeshData PaintedWall(float length) => Meshes.Join(
        Sheet(Color.Hex(0xFFE9A8), length, Height),
        Meshes.Quad(length, Dado - 0.4f).Tinted(Palette.Mint).Moved(0, Dado / 2 - 0.2f, -0.01f),
        Row((int)(length / 0.6f), 0.6f, _ => Patch(Palette.Mint, Outline.Circle(0.3f, 12))).Moved(0, Dado - 0.4f, -0.01f));

    /// <summary>Hearts stencilled over the lemon.</summary>
    private static MeshData Stencils(float length) => Meshes.Join(Enumerable.Range(0, 8).Select(row =>
        Row((int)(length / StencilPitch), StencilPitch, _ => Patch(Color.Hex(0xFFDCC2), Outline.Heart(0.26f, 2)))
            .Moved(row % 2 * StencilPitch / 2, Dado + 0.55f + row * StencilPitch, -0.005f)));

    /// <summary>Walls are drawn unlit, to keep them bright, so their shading is painted on.</summary>
    private static MeshData Sheet(Color color, float width, float height) => Meshes.Quad(width, height).Raised(height / 2)
        .Painted(at => at.Y > 1 ? color.Lighter(0.25f) : color * Color.Hex(0xEBDDD8));

    /// <summary>The origin is at the foot of the back wall, so a covering that pops in never swells through it.</summary>
    private static MeshData AlongWalls(float inset, Func<float, MeshData> ofLength) => Meshes.Join(
        ofLength(2 * HalfWidth).Moved(0, 0, -inset),
        ofLength(Depth).Tinted(Color.Hex(0xF2E8E4)).Turned(0, 90, 0).Moved(HalfWidth - inset, 0, -Depth / 2).Paired());

    private static void PaintBoards(SKCanvas canvas)
    {
        uint[] tones = [0xFFD9A872, 0xFFE0B27E, 0xFFD3A069, 0xFFDDAD76];
        using var board = new SKPaint();
        canvas.Clear(0xFFB98552);
        foreach (var (i, tone) in tones.Index())
        {
            var joint = i * 77 % 128;
            board.Color = tone;
            canvas.DrawRect(32 * i, joint + 1, 31, 127, board);
            canvas.DrawRect(32 * i, joint - 127, 31, 127, board);
        }
    }

    private static void PaintTiles(SKCanvas canvas)
    {
        using var tile = new SKPaint { Color = 0xFFE3BFA0, IsAntialias = true };
        canvas.Clear(0xFFFFF3E2);
        canvas.RotateDegrees(45, 64, 64);
        canvas.DrawRect(18.75f, 18.75f, 90.5f, 90.5f, tile);
    }
}
