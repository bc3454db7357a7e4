/*
 * Find looks an image up by glyph, size, outline and shift. On a miss, Rasterise paints the glyph
 * into a small mask and Store copies it to the spot that MakeRoom finds on the current page.
 * Glyphs stand side by side on a shelf as tall as its tallest, and only the newest page is filled.
 * Images hold their page, so those handed out before a restart still refer to it.
 */
using SkiaSharp;

namespace Truffeline.Platform;

/// <summary>A glyph's place on a page of the atlas, and the pixels it covers around the pen.</summary>
internal readonly record struct GlyphImage(Texture? Page, Rect Uv, Rect Area);

/// <summary>White glyphs, rasterised on first use and packed in shelves onto pages. When it is full it starts again.</summary>
internal sealed class GlyphAtlas
{
    private const int MostPages = 8;
    private const int Margin = 2;

    private readonly Dictionary<(Glyph Glyph, float Size, float Outline, float Shift), GlyphImage> images = [];
    private CoverageTexture? page;
    private int pageCount;
    private (int X, int Y, int Height) shelf;

    /// <param name="shift">How far into its pixel the pen stands.</param>
    public GlyphImage Find(Glyph glyph, float pixelSize, float outline, float shift)
    {
        // Rounding to eighths of a pixel lets near sizes share an image: 20.05 becomes 20, and
        // 20.1 becomes 20.125.
        var key = (glyph, Size: MathF.Round(pixelSize * 8) / 8, outline, shift);
        if (!images.TryGetValue(key, out var image))
        {
            images[key] = image = Rasterise(glyph, key.Size, outline * key.Size, shift);
        }

        return image;
    }

    private GlyphImage Rasterise(Glyph glyph, float size, float outline, float shift)
    {
        using var path = glyph.Trace(size);
        if (path is null or { IsEmpty: true })
        {
            // A space has no contour; its empty image, without a page, is remembered too.
            return default;
        }

        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, outline + Margin, outline + Margin), outwards: true);
        using var mask = new SKBitmap(box.Width, box.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(mask);
        // A stroke is centred on the contour, so it needs twice the width to reach the full
        // outline outside.
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 2 * outline, StrokeJoin = SKStrokeJoin.Round };
        canvas.Clear();
        canvas.Translate(shift - box.Left, -box.Top);
        canvas.DrawPath(path, paint);
        if (outline > 0)
        {
            paint.IsStroke = true;
            canvas.DrawPath(path, paint);
        }

        // Skia's y grows downwards and the area's upwards: a box from -12 to 3 becomes an area
        // from -3 to 12.
        return Store(mask, new Rect(box.Left, -box.Bottom, box.Width, box.Height));
    }

    private GlyphImage Store(SKBitmap mask, Rect area)
    {
        var (width, height, stride) = (mask.Width, mask.Height, mask.RowBytes);
        // MakeRoom may move the shelf, so it has to run before the shelf is read.
        var target = MakeRoom(width, height);
        var coverage = mask.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            // Rows go in upside down, to match the area's upward y. The stride may exceed the
            // width, so padding is left out.
            coverage.Slice(y * stride, width).CopyTo(target.Coverage.AsSpan((shelf.Y + height - 1 - y) * target.Width + shelf.X));
        }

        target.MarkChanged();
        var uv = new Rect(new Vector2(shelf.X, shelf.Y) / target.Width, area.Size / target.Width);
        shelf = (shelf.X + width, shelf.Y, Math.Max(shelf.Height, height));
        return new GlyphImage(target, uv, area);
    }

    private CoverageTexture MakeRoom(int width, int height)
    {
        if (shelf.X + width > page?.Width)
        {
            shelf = (0, shelf.Y + shelf.Height, 0);
        }

        if (page is not null && width <= page.Width && shelf.Y + height <= page.Height)
        {
            return page;
        }

        if (++pageCount > MostPages)
        {
            images.Clear();
            pageCount = 1;
        }

        // An oversized glyph enlarges the new page, so it fits.
        var side = Math.Max(Display.Width > 720 ? 1024 : 512, Math.Max(width, height));
        (page, shelf) = (new CoverageTexture(side, side) { Name = "Glyphs" }, default);
        return page;
    }
}
