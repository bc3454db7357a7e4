/*
 * Paints seamless textures with Skia in tile units. Tile sets up the canvas and passes a pen to
 * the caller's drawing action. All the drawing methods end in Draw, which repeats the shape around
 * the tile, so callers may place things over an edge or outside it. Grid and Strewn only supply
 * positions; Strewn puts one point in each row and column of a count by count lattice, for which
 * stride and count must share no factor, as 8 and 21.
 */
using SkiaSharp;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Draws on a square tile of side 1, y up. What runs over one edge comes back in at the opposite one.</summary>
internal sealed class PatternPen(SKCanvas canvas)
{
    public static Texture Tile(int size, Action<PatternPen> draw) => Texture.Paint(size, size, canvas =>
    {
        // The scale is set first but applies to points last: y moves down by 1, then is flipped
        // and enlarged. At size 256, y = 0.25 lands on pixel row 192.
        canvas.Scale(size, -size);
        canvas.Translate(0, -1);
        draw(new PatternPen(canvas));
    }, repeats: true);

    /// <summary>The centres of a grid's cells, with every other row shifted by <paramref name="stagger"/> of a cell.</summary>
    public static IEnumerable<(Vector2 At, int Column, int Row)> Grid(int columns, int rows, float stagger = 0) =>
        from row in Enumerable.Range(0, rows)
        from column in Enumerable.Range(0, columns)
        select (new Vector2((column + 0.5f + row % 2 * stagger) / columns, (row + 0.5f) / rows), column, row);

    /// <summary>Points that look strewn but keep their distance, across the tile's edges too.</summary>
    public static IEnumerable<(Vector2 At, int Index)> Strewn(int count, int stride) =>
        Enumerable.Range(0, count).Select(i =>
            (new Vector2(i + 0.6f * MathF.Sin(i * 12.9f), i * stride % count + 0.6f * MathF.Sin(i * 7.3f)) / count, i));

    public void Fill(Outline outline, Vector2 at, Color color, float degrees = 0) =>
        Draw(outline.Points, at, degrees, new SKPaint { Color = ToSkia(color) }, closed: true);

    public void Trace(Outline outline, Vector2 at, float width, Color color, float degrees = 0) =>
        Draw(outline.Points, at, degrees, Stroke(width, color), closed: true);

    public void Dot(Vector2 at, float radius, Color color) => Fill(Outline.Circle(radius, 24), at, color);

    public void Line(float width, Color color, params IEnumerable<Vector2> points) =>
        Draw(points, default, 0, Stroke(width, color), closed: false);

    /// <summary>
    /// The position also sets the turn, so flowers differ, yet two drawn at the same spot line up.
    /// The heart comes last to cover the inner ends of the petals.
    /// </summary>
    public void Flower(Vector2 at, float radius, int petals, float plumpness, Color color, Color heart)
    {
        var petal = Outline.Ellipse(radius * plumpness, radius * 0.86f, 20).Moved(0, radius * 0.57f);
        for (var i = 0; i < petals; i++)
        {
            Fill(petal, at, color, i * 360f / petals + at.X * 200);
        }

        Dot(at, radius * 0.25f, heart);
    }

    /// <summary>A round cloud that fades to nothing at its edge.</summary>
    public void Glow(Vector2 at, float radius, Color color)
    {
        // The gradient is centred on the origin because Draw moves the canvas, and the shader with
        // it. Fading to the same colour at zero alpha avoids a dark fringe.
        using var fade = SKShader.CreateRadialGradient(
            default, radius, [ToSkia(color), ToSkia(color with { A = 0 })], SKShaderTileMode.Clamp);
        Draw(Outline.Circle(radius).Points, at, 0, new SKPaint { Shader = fade }, closed: true);
    }

    private static SKPaint Stroke(float width, Color color) => new()
    {
        Color = ToSkia(color),
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKColor ToSkia(Pixel color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Takes ownership of the paint and disposes it, so each call needs a new one. Positive degrees
    /// turn counterclockwise, since y points up.
    /// </summary>
    private void Draw(IEnumerable<Vector2> points, Vector2 at, float degrees, SKPaint paint, bool closed)
    {
        using var owned = paint;
        using var builder = new SKPathBuilder();
        builder.AddPoly(points.Select(point => new SKPoint(point.X, point.Y)).ToArray(), closed);
        using var path = builder.Detach();
        paint.IsAntialias = true;
        for (var copy = 0; copy < 9; copy++)
        {
            canvas.Save();
            // The nine copies are offset by -1, 0 and 1 both ways: copy 0 by (-1, -1), copy 4 by
            // nothing. Moving before rotating makes the shape turn about its own origin.
            canvas.Translate(at.X + copy % 3 - 1, at.Y + copy / 3 - 1);
            canvas.RotateDegrees(degrees);
            canvas.DrawPath(path, paint);
            canvas.Restore();
        }
    }
}
