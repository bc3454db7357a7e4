/*
 * Checks how Label breaks, shrinks, colours and places its text. A test puts a label in a box
 * under Root, then examines it through TryGetGlyphRect, which takes an index into the raw Text,
 * tags included, or through the quads that Draw returns. Glyph rectangles are in UI units, while
 * quads are in display pixels.
 */
namespace Truffeline.Tests;

public class LabelTests : UiSandbox
{
    /// <summary>
    /// A bar in the expected text marks a line break. A no-break space keeps its words together, a
    /// word wider than the box is split, and a tag that is never closed shows as plain text.
    /// </summary>
    [Theory]
    [InlineData("dark milk white", "dark milk|white")]
    [InlineData("dark\nmilk", "dark|milk")]
    [InlineData("dark milk\u00A0white", "dark|milk\u00A0white")]
    [InlineData("<b>dark</b> <color=#FF0000>milk</color> white", "dark milk|white")]
    [InlineData("mmmmmmm", "mmmmm|mm")]
    [InlineData("1 < 2 <i>", "1 < 2 <i>")]
    public void LinesBreakBetweenWordsWhereTheyCan(string text, string expected)
    {
        var label = Box(Root, 260, 400).Add(new Label { Text = text, ShrinkToFit = false });

        // Characters of tags have no rectangle and drop out. The rest are grouped by Y, which
        // relies on the glyphs of a line sharing the same value.
        var lines = Enumerable.Range(0, text.Length)
            .Select(i => (Shown: label.TryGetGlyphRect(i, out var rect), rect.Y, Character: text[i]))
            .Where(glyph => glyph.Shown)
            .GroupBy(glyph => glyph.Y, glyph => glyph.Character, (_, line) => string.Concat(line));

        // Spaces yield no glyphs either, so they are taken out of the expected text.
        Assert.Equal(expected.Replace(" ", "").Replace("\u00A0", ""), string.Join('|', lines));
    }

    [Fact]
    public void ALongWordShrinksToOneLineInItsCorner()
    {
        var label = Box(Root, 200, 200).Add(new Label { Text = "Confectionery", Align = Anchor.TopRight });

        Assert.True(label.TryGetGlyphRect(12, out var last));

        // The box is 200 units wide around its centre, so its top right corner is (100, 100). The
        // width check below also rules out shrinking further than needed.
        Near(new(100, 100), last.Max);
        Assert.True(label.TryGetGlyphRect(0, out var first));
        Assert.InRange(last.Max.X - first.Min.X, 190, 200);
    }

    [Fact]
    public void OutlinesLieUnderAllGlyphsAndColoursComeFromTagsAndPaint()
    {
        var label = Box(Root).Add(new Label { Text = "a <color=#FF0000>b</color>c", Outline = 4, Alpha = 0.5f });
        // The start index counts the tags' characters too, so Length - 1 is the final c.
        label.Paint(label.Text.Length - 1, 1, Color.Hex(0x0000FF));

        // Three black outline quads come first, then the three letters. Drawing letter by letter
        // would let an outline cover its neighbour.
        int[] expected = [0, 0, 0, 0xFFFFFF, 0xFF0000, 0x0000FF];
        Assert.Equal(expected.Select(rgb => Color.Hex(rgb, 0.5f)), Draw().Select(quad => quad.Color));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(731, 1300)]
    public void RestingTextLaysTexelsOnPixelsAtAnyDisplaySize(int width, int height)
    {
        Display.Resize(width, height);
        Box(Root, x: 0.3f, y: 0.7f).Add(new Label { Text = "Ganache" });

        Assert.NotEmpty(Draw());
        Assert.All(Draw(), quad =>
        {
            Near(Vector2.Round(quad.A.Position), quad.A.Position);
            // The UV span times the texture size must equal the span in pixels. Width serves both
            // axes, so this takes the texture to be square.
            Near((quad.C.Uv - quad.A.Uv) * quad.Texture!.Width, quad.C.Position - quad.A.Position);
        });
    }
}
