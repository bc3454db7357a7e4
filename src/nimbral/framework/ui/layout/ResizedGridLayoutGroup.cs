namespace DavodEdiraz.UI;

/// <summary>A grid whose fixed columns or rows fill it, with cells that keep their shape.</summary>
public sealed class ResizedGridLayoutGroup : GridLayout
{
    protected override void ArrangeItems()
    {
        if (Columns > 0)
        {
            Fill(axis: 0, Columns);
        }
        else if (Rows > 0)
        {
            Fill(axis: 1, Rows);
        }

        base.ArrangeItems();
    }

    private void Fill(int axis, int cells)
    {
        var length = (Rect.Size[axis] - Padding.Total[axis] - Spacing[axis] * (cells - 1)) / cells;

        // Cells that had once shrunk to nothing would have no shape to come back to.
        if (length > 0)
        {
            CellSize = (CellSize * (CellSize[axis] == 0 ? 0 : length / CellSize[axis])).WithElement(axis, length);
        }
    }
}
