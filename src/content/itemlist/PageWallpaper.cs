using SkiaSharp;

namespace Truffeline.Content;

/// <summary>
/// The paper behind the item list's tiles: rows of small hearts and dots a shade darker than the tab's colour, which it
/// takes as a tint, so that a tab with a few items still shows a finished page.
/// </summary>
internal static class PageWallpaper
{
    private const int Width = 540;
    private const int Height = 807;
    private const float Pitch = 90;

    public static readonly Sprite Sprite = Sprite.FromTexture("Item list paper", () => Texture.Paint(Width, Height, Paint));

    private static void Paint(SKCanvas canvas)
    {
        canvas.Clear(SKColors.White);
        using var motif = new SKPaint { IsAntialias = true, Color = new SKColor(232, 230, 236) };
        using var heart = Heart(13);
        for (var (row, y) = (0, Pitch / 2); y < Height + Pitch; row++, y += Pitch / 2)
        {
            for (var x = row % 2 * Pitch / 2; x < Width + Pitch; x += Pitch)
            {
                if (row % 4 < 2)
                {
                    canvas.Save();
                    canvas.Translate(x, y);
                    canvas.RotateDegrees(row % 4 == 0 ? -12 : 12);
                    canvas.DrawPath(heart, motif);
                    canvas.Restore();
                }
                else
                {
                    canvas.DrawCircle(x, y, 5, motif);
                }
            }
        }
    }

    private static SKPath Heart(float size)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, size * 0.9f);
        builder.CubicTo(-size * 1.4f, -size * 0.1f, -size * 0.6f, -size * 1.1f, 0, -size * 0.35f);
        builder.CubicTo(size * 0.6f, -size * 1.1f, size * 1.4f, -size * 0.1f, 0, size * 0.9f);
        builder.Close();
        return builder.Detach();
    }
}
