namespace Truffeline.Platform;

/// <summary>Places the active children of its node, in their order.</summary>
public abstract class LayoutGroup : UiBehaviour, IUiLayout
{
    [Transient]
    private readonly List<UiRect> items = [];

    public Insets Padding { get; set; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Anchor Align { get; set; } = Anchor.Center;

    protected List<UiRect> Items => items;

    public void Arrange()
    {
        items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child.Active && child.Find<UiRect>() is { } item)
            {
                items.Add(item);
            }
        }

        ArrangeItems();
    }

    protected abstract void ArrangeItems();

    /// <summary>Where an aligned block of this size begins, measured rightwards and downwards from the upper left.</summary>
    protected Vector2 BlockStart(Vector2 size)
    {
        var align = Align.ToFraction();
        return new Vector2(Padding.Left, Padding.Top) + (Rect.Size - Padding.Total - size) * new Vector2(align.X, 1 - align.Y);
    }

    protected static void Place(UiRect item, Vector2 fromTopLeft, Vector2 size)
    {
        item.AnchorMin = item.AnchorMax = Anchor.TopLeft.ToFraction();
        item.SizeDelta = size;
        item.AnchoredPosition = new Vector2(fromTopLeft.X, -fromTopLeft.Y - size.Y) + size * item.Pivot;
    }
}
