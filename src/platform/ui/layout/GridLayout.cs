namespace Truffeline.Platform;

/// <summary>Gives its children equal cells, row by row from the upper left.</summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns. With neither this nor <see cref="Rows"/>, a row holds as many cells as fit.</summary>
    public int Columns { get; set; }

    /// <summary>A fixed number of rows, used when <see cref="Columns"/> is 0.</summary>
    public int Rows { get; set; }

    /// <summary>Sizes the grid's own rectangle to its cells in the direction it grows in.</summary>
    public bool FitContent { get; set; }

    protected override void ArrangeItems()
    {
        var step = CellSize + Spacing;
        var growsSideways = Columns <= 0 && Rows > 0;
        var columns = Columns > 0 ? Columns
            : growsSideways ? LinesFor(Rows)
            : (int)((Rect.Size.X - Padding.Total.X + Spacing.X + 0.001f) / step.X);
        columns = Math.Clamp(columns, 1, Math.Max(Items.Count, 1));
        var block = Vector2.Max(new Vector2(columns, LinesFor(columns)) * step - Spacing, Vector2.Zero);
        if (FitContent)
        {
            var axis = growsSideways ? 0 : 1;
            Rect.Size = Rect.Size.WithElement(axis, block[axis] + Padding.Total[axis]);
        }

        var start = BlockStart(block);
        for (var i = 0; i < Items.Count; i++)
        {
            Place(Items[i], start + new Vector2(i % columns, i / columns) * step, CellSize);
        }
    }

    private int LinesFor(int perLine) => (Items.Count + perLine - 1) / perLine;
}
