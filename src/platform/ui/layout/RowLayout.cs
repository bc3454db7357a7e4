namespace Truffeline.Platform;

/// <summary>Lines its children up from left to right, or from top to bottom. They keep their own sizes.</summary>
public sealed class RowLayout : LayoutGroup
{
    public bool Vertical { get; set; }

    public float Spacing { get; set; }

    /// <summary>Makes the row's own rectangle as long as its children.</summary>
    public bool FitContent { get; set; }

    protected override void ArrangeItems()
    {
        var axis = Vertical ? 1 : 0;
        var length = Spacing * Math.Max(Items.Count - 1, 0);
        foreach (var item in Items)
        {
            length += item.Size[axis];
        }

        if (FitContent)
        {
            Rect.Size = Rect.Size.WithElement(axis, length + Padding.Total[axis]);
        }

        var along = BlockStart(new Vector2(length))[axis];
        foreach (var item in Items)
        {
            var size = item.Size;
            Place(item, BlockStart(size).WithElement(axis, along), size);
            along += size[axis] + Spacing;
        }
    }
}
