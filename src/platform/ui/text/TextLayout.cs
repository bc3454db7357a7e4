/*
 * Turns a text into placed glyphs: Arrange reads the text, breaks it into lines, tries again at
 * smaller sizes if asked, then sets the pens. A line is only a range of indices into the shared
 * glyph list, so the steps must keep that order. Advances are shares of the font size, so
 * shrinking calls for new line breaks but no new reading.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Truffeline.Platform;

/// <summary>Everything that decides where a text's glyphs go.</summary>
internal readonly record struct TextRequest(
    string Text, Font Font, float Size, float LineSpacing, Anchor Align, bool Wrap, bool ShrinkToFit, bool RichText, Rect Area);

/// <summary>A glyph with the index of its character in the text and the pen's place on the baseline.</summary>
internal record struct PlacedGlyph(int Index, int CodePoint, Glyph Glyph, Color? Color, Vector2 Pen = default)
{
    public readonly bool IsBlank => CodePoint is ' ' or '\t' or '\n' or '\u00A0' or '\u3000';
}

/// <summary>Breaks a text into lines and places its glyphs in a rectangle.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.2f;
    private const float CapHeight = 0.714f;
    private const float ShrinkStep = 0.96f;
    private const float SmallestShare = 0.3f;
    private const float Slack = 0.01f;

    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<(int Start, int End, float Width)> lines = [];

    /// <summary>
    /// A view straight into the list, so writing through a ref changes the stored glyph. Do not
    /// hold it across Arrange, which clears and refills the list.
    /// </summary>
    public Span<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Extent { get; private set; }

    public void Arrange(in TextRequest request)
    {
        Read(request);
        FontSize = request.Size;
        // Lines are broken again after each step, so they and Extent match the final FontSize even
        // if the text never fits. The limit is tested before shrinking: 29 steps leave about 0.306
        // of the size, so a 30th is taken and ends near 0.294.
        while (!BreakLines(request) && request.ShrinkToFit && FontSize > request.Size * SmallestShare)
        {
            FontSize *= ShrinkStep;
        }

        Place(request);
    }

    /// <summary>The glyph's share of its line: as wide as its advance, as high as the line.</summary>
    public Rect Cell(in PlacedGlyph glyph) => new(
        glyph.Pen - new Vector2(0, (LineHeight - CapHeight) / 2) * FontSize,
        new Vector2(glyph.Glyph.Advance, LineHeight) * FontSize);

    private void Read(in TextRequest request)
    {
        glyphs.Clear();
        Markup markup = default;
        for (int index = 0, length; index < request.Text.Length; index += length)
        {
            var rest = request.Text.AsSpan(index);
            length = request.RichText ? markup.Read(rest) : 0;
            if (length > 0)
            {
                continue;
            }

            // A lone surrogate decodes to U+FFFD with length 1, so the loop still advances. The
            // stored index counts UTF-16 chars, tags included.
            Rune.DecodeFromUtf16(rest, out Rune rune, out length);
            // Dropping the carriage return makes "\r\n" a single line break.
            if (rune.Value != '\r')
            {
                var font = markup.Bold ? Font.Heading : request.Font;
                glyphs.Add(new PlacedGlyph(index, rune.Value, font[Rune.IsControl(rune) ? ' ' : rune.Value], markup.Color));
            }
        }
    }

    /// <summary>Tells whether the lines fit the area with every word whole.</summary>
    private bool BreakLines(in TextRequest request)
    {
        lines.Clear();
        var wordsWhole = true;
        // Without wrapping only '\n' ends a line, but the width is still tested below, so a long
        // line can cause shrinking.
        var room = request.Wrap ? request.Area.Width + Slack : float.MaxValue;
        var widest = 0f;
        for (int start = 0, end; start < glyphs.Count; start = end)
        {
            end = FindLineEnd(start, room, ref wordsWhole);
            var width = Measure(start, end);
            lines.Add((start, end, width));
            widest = Math.Max(widest, width);
        }

        // An empty text still gets one line's height. Three lines at spacing 1.5 and size 10 give
        // (1 + 2 * 1.5) * 12 = 48.
        Extent = new Vector2(widest, (1 + Math.Max(lines.Count - 1, 0) * request.LineSpacing) * LineHeight * FontSize);
        return wordsWhole && Extent.X <= request.Area.Width + Slack && Extent.Y <= request.Area.Height + Slack;
    }

    /// <summary>
    /// The end is exclusive and lies beyond start even when one glyph is wider than the room;
    /// otherwise BreakLines would never finish.
    /// </summary>
    private int FindLineEnd(int start, float room, ref bool wordsWhole)
    {
        var lastBreak = start;
        var width = 0f;
        for (var i = start; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.CodePoint == '\n')
            {
                return i + 1;
            }

            if (i > start && CanBreakBetween(glyphs[i - 1].CodePoint, glyph.CodePoint))
            {
                lastBreak = i;
            }

            width += glyph.Glyph.Advance * FontSize;
            if (width > room && i > start && !glyph.IsBlank)
            {
                // If each glyph of "ab cd" is 5 wide and the room is 22, 'd' overflows and the
                // line ends after the space. "abcde" has no break, so it is cut before 'e' and
                // reported as a split word.
                wordsWhole &= lastBreak > start;
                return lastBreak > start ? lastBreak : i;
            }
        }

        return glyphs.Count;
    }

    /// <summary>
    /// A closing mark may not start a line after a CJK character, but a space, tab or hyphen before
    /// it still allows the break.
    /// </summary>
    private static bool CanBreakBetween(int before, int after) =>
        before is ' ' or '\t' or '-'
        || ((IsUnspaced(before) || IsUnspaced(after)) && after is not ('、' or '。' or '，' or '」'));

    /// <summary>Chinese, Japanese and Korean lines may break between any two characters.</summary>
    private static bool IsUnspaced(int codePoint) => codePoint is >= 0x2E80 and <= 0xD7AF or >= 0xFF00 and <= 0xFFEF;

    private float Measure(int start, int end)
    {
        while (end > start && glyphs[end - 1].IsBlank)
        {
            end--;
        }

        var width = 0f;
        foreach (ref readonly var glyph in Glyphs[start..end])
        {
            width += glyph.Glyph.Advance * FontSize;
        }

        return width;
    }

    private void Place(in TextRequest request)
    {
        var area = request.Area;
        var align = request.Align.ToFraction();
        // Y grows upwards, so this is the text's upper edge. At size 100 the first baseline is
        // 95.7 below it, leaving 24.3 above the capitals and 24.3 under them.
        var top = area.Y + (area.Height - Extent.Y) * align.Y + Extent.Y;
        // Capitals sit in the middle of their line, so a caption looks centred on its button.
        var baseline = top - (LineHeight + CapHeight) / 2 * FontSize;
        foreach ((int start, int end, float width) in lines)
        {
            var x = area.X + (area.Width - width) * align.X;
            foreach (ref var glyph in Glyphs[start..end])
            {
                glyph.Pen = new Vector2(x, baseline);
                x += glyph.Glyph.Advance * FontSize;
            }

            baseline -= LineHeight * FontSize * request.LineSpacing;
        }
    }
}
