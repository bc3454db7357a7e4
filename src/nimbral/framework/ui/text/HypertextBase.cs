namespace DavodEdiraz.UI;

/// <summary>A label in which stretches of the text are coloured links. They are found anew each time it is laid out.</summary>
public abstract class HypertextBase : Label, IClickListener
{
    [Transient]
    private readonly List<Span> spans = [];

    public virtual void RemoveListeners()
    {
        spans.Clear();
        Invalidate();
    }

    void IClickListener.OnClick(UiPointer pointer)
    {
        Arrange();
        var (point, text) = (Rect.ToLocal(pointer.Position), Text);
        foreach (var span in spans.FindAll(span => span.BoundingBoxes.Exists(box => box.Contains(point))))
        {
            span.Callback(text.Substring(span.StartIndex, span.Length));
        }
    }

    /// <summary>Registers the links of the current text with <see cref="OnClick"/>.</summary>
    protected abstract void AddListeners();

    protected void OnClick(int startIndex, int length, Color color, Action<string> onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(startIndex, Text.Length);
        ArgumentOutOfRangeException.ThrowIfLessThan(length, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, Text.Length - startIndex);
        spans.Add(new Span(startIndex, length, color, onClick));
    }

    protected override void OnArranged()
    {
        spans.Clear();
        if (Text.Length == 0)
        {
            return;
        }

        AddListeners();
        foreach (var span in spans)
        {
            Paint(span.StartIndex, span.Length, span.Color);
            Measure(span);
        }
    }

    private void Measure(Span span)
    {
        var (lines, previousX) = (span.BoundingBoxes, float.PositiveInfinity);
        for (var i = span.StartIndex; i < span.StartIndex + span.Length; i++)
        {
            if (!TryGetGlyphRect(i, out var glyph))
            {
                continue;
            }

            if (glyph.X < previousX)
            {
                lines.Add(glyph);
            }
            else
            {
                lines[^1] = lines[^1].Union(glyph);
            }

            previousX = glyph.X;
        }
    }

    private sealed record Span(int StartIndex, int Length, Color Color, Action<string> Callback)
    {
        /// <summary>One rectangle for each line that the link is on, in the label's own space.</summary>
        public List<Rect> BoundingBoxes { get; } = [];
    }
}
