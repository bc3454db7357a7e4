namespace Truffeline.Platform;

/// <summary>Draws glyphs of one size from the atlas.</summary>
/// <param name="isExact">The glyphs are shown upright at the pixel size, so texels can be laid on pixels one to one.</param>
internal readonly struct GlyphWriter(Brush brush, float size, float pixelSize, bool isExact)
{
    private const int PlacesPerPixel = 3;

    private readonly GlyphAtlas atlas = Runtime.Current.Get<GlyphAtlas>();

    /// <param name="outline">How much fatter the glyph is drawn, as a share of the font size.</param>
    public void Write(in PlacedGlyph glyph, float outline, Color color)
    {
        if (glyph.IsBlank || !brush.Reaches(new Rect(glyph.Pen - new Vector2(size), new Vector2(3 * size))))
        {
            return;
        }

        if (isExact)
        {
            var pen = Vector2.Transform(glyph.Pen, brush.ToScreen);
            var x = MathF.Round(pen.X * PlacesPerPixel);
            var pixel = new Vector2(MathF.Floor(x / PlacesPerPixel), MathF.Round(pen.Y));
            var image = atlas.Find(glyph.Glyph, pixelSize, outline, (x - pixel.X * PlacesPerPixel) / PlacesPerPixel);
            (brush with { ToScreen = Matrix3x2.CreateTranslation(pixel) }).Fill(image.Area, image.Uv, color, image.Page);
        }
        else
        {
            var image = atlas.Find(glyph.Glyph, pixelSize, outline, 0);
            var units = size / pixelSize;
            brush.Fill(new Rect(glyph.Pen + image.Area.Min * units, image.Area.Size * units), image.Uv, color, image.Page);
        }
    }
}
