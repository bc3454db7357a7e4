namespace Truffeline.Platform;

/// <summary>Text laid out in its rectangle. Sizes are in canvas units.</summary>
public class Label : UiGraphic
{
    [Transient]
    private readonly TextLayout layout = new();

    [Transient]
    private TextRequest? arranged;

    [Transient]
    private RasterSize raster;

    public string Text { get; set => field = value ?? ""; } = "";

    public Font Font { get; set; } = Font.Body;

    public float FontSize { get; set; } = 48;

    /// <summary>How far the outline reaches beyond the glyphs.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public Anchor Align { get; set; } = Anchor.Center;

    public float LineSpacing { get; set; } = 1;

    public bool Wrap { get; set; } = true;

    /// <summary>Reduces the font until the text fits the rectangle with its words whole.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Whether bold and colour tags are obeyed rather than shown.</summary>
    public bool RichText { get; set; } = true;

    public TextStyle Style
    {
        get => new(Font, FontSize, Color) { Outline = Outline, OutlineColor = OutlineColor, Align = Align };
        set
        {
            (Font, FontSize, Color) = value;
            (Outline, OutlineColor, Align) = (value.Outline, value.OutlineColor, value.Align);
        }
    }

    /// <summary>Lays the text out, unless nothing has changed since the last time.</summary>
    public void Arrange()
    {
        var request = new TextRequest(Text, Font, FontSize, LineSpacing, Align, Wrap, ShrinkToFit, RichText, Rect.Area);
        if (arranged != request)
        {
            arranged = request;
            layout.Arrange(request);
            Ui.Guard(this, 0, static (label, _) => label.OnArranged());
        }
    }

    /// <summary>Makes the next <see cref="Arrange"/> lay the text out afresh.</summary>
    public void Invalidate() => arranged = null;

    /// <summary>Where a character of <see cref="Text"/> is in the node's space. Tags and white space are nowhere.</summary>
    public bool TryGetGlyphRect(int index, out Rect rect)
    {
        Arrange();
        foreach (ref readonly var glyph in layout.Glyphs)
        {
            if (glyph.Index == index && !glyph.IsBlank)
            {
                rect = layout.Cell(glyph);
                return true;
            }
        }

        rect = default;
        return false;
    }

    /// <summary>Colours a stretch of <see cref="Text"/> until it is next laid out.</summary>
    public void Paint(int start, int length, Color color)
    {
        Arrange();
        foreach (ref var glyph in layout.Glyphs)
        {
            glyph.Color = glyph.Index >= start && glyph.Index < start + length ? color : glyph.Color;
        }
    }

    internal override void Draw(in Brush brush)
    {
        if (Text.Length == 0 || Alpha <= 0)
        {
            return;
        }

        Arrange();
        var size = layout.FontSize;
        var pixelSize = size * raster.Choose(brush.Scale * 100, Ui.PixelsPerUnit * 100, out var isExact).Y / 100;
        isExact &= brush.IsUpright && Math.Abs(brush.Scale.X / brush.Scale.Y - 1) < 0.01f;
        var writer = new GlyphWriter(brush, size, pixelSize, isExact);

        // All outlines go first, or one would cover the letter before it.
        if (Outline > 0)
        {
            foreach (ref readonly var glyph in layout.Glyphs)
            {
                writer.Write(glyph, Outline / FontSize, OutlineColor with { A = OutlineColor.A * Alpha });
            }
        }

        foreach (ref readonly var glyph in layout.Glyphs)
        {
            writer.Write(glyph, 0, glyph.Color is { } own ? own with { A = own.A * Alpha } : Color);
        }
    }

    /// <summary>The glyphs have been placed anew, in the colours of their tags.</summary>
    protected virtual void OnArranged() { }
}
