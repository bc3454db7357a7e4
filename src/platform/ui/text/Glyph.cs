using SkiaSharp;

namespace Truffeline.Platform;

/// <summary>One character's shape in a typeface.</summary>
internal sealed class Glyph(SKTypeface face, ushort id, float advance)
{
    /// <summary>How far the pen moves, as a share of the font size.</summary>
    public float Advance => advance;

    public static SKFont Open(SKTypeface face, float size) =>
        new(face, size) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    /// <summary>The contour at a size in pixels, with the pen at the origin and y growing downwards.</summary>
    public SKPath? Trace(float size)
    {
        using var font = Open(face, size);
        return font.GetGlyphPath(id);
    }
}
