/*
 * Places items in rows or columns and can stretch the cells over the room inside the padding.
 * ArrangeItems takes the limits from Capacity, cuts them down to the places in use, settles the
 * cell size and then places each item by its index. MinSize and PreferredSize are worked out from
 * the unstretched cellSize.
 */
namespace DavodEdiraz.UI;

/// <summary>A grid whose cells can stretch to fill it.</summary>
public sealed class AutoExpandGridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    /// <summary>Names the lines that are spread out: horizontal ones grow in height, vertical ones in width.</summary>
    public enum Expand
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Both = 3,
    }

    public Corner startCorner { get; set; }

    public Axis startAxis { get; set; }

    /// <summary>
    /// Matters even when cells are stretched: it decides how many fit in a flexible grid, and the
    /// measured sizes.
    /// </summary>
    public Vector2 cellSize { get; set; } = new(100);

    public Vector2 spacing { get; set; }

    public Constraint constraint { get; set; } = Constraint.FixedColumnCount;

    /// <summary>
    /// Anything below 1 becomes 1, because LinesOf divides by it.
    /// </summary>
    public int constraintCount { get; set => field = Math.Max(value, 1); } = 2;

    public Expand expand { get; set; } = Expand.Both;

    /// <summary>The least room that the cells need before they are stretched.</summary>
    public Vector2 MinSize => RoomFor(flexibleColumns: 1);

    public Vector2 PreferredSize => RoomFor(flexibleColumns: (int)MathF.Ceiling(MathF.Sqrt(Items.Count)));

    private Vector2 Room => Rect.Size - Padding.Total;

    protected override void ArrangeItems()
    {
        if (Items.Count == 0)
        {
            return;
        }

        var (most, fillsRows) = (Capacity(), startAxis == Axis.Horizontal);
        // From here on a line is a row or a column, whichever is filled first. Five items in 2
        // fixed columns make 3 lines of 2 when filled by rows, and 2 lines of 3 when filled by
        // columns.
        var (perLine, mostLines) = fillsRows ? most : (most.Rows, most.Columns);
        // Empty places do not count: two items in a grid of 4 fixed columns, filled by rows, share
        // the whole width when it is stretched.
        var (along, across) = (Math.Min(perLine, Items.Count), Math.Min(LinesOf(perLine), mostLines));
        var cells = fillsRows ? new Vector2(along, across) : new Vector2(across, along);

        var start = BlockStart(cells * (cellSize + spacing) - spacing);
        // There is one gap fewer than there are cells: a room of 320 with 3 cells and a spacing of
        // 10 gives (320 - 20) / 3 = 100.
        var stretched = (Room - spacing * (cells - Vector2.One)) / cells;
        var size = new Vector2(
            expand is Expand.Vertical or Expand.Both ? stretched.X : cellSize.X,
            expand is Expand.Horizontal or Expand.Both ? stretched.Y : cellSize.Y);
        for (var i = 0; i < Items.Count; i++)
        {
            var (line, place) = Math.DivRem(i, perLine);
            var (column, row) = fillsRows ? (place, line) : (line, place);
            // From a right or lower corner the count runs backwards: of 3 columns, column 0 lands
            // at 2.
            var cell = new Vector2(
                startCorner is Corner.UpperRight or Corner.LowerRight ? cells.X - 1 - column : column,
                startCorner is Corner.LowerLeft or Corner.LowerRight ? cells.Y - 1 - row : row);
            Place(Items[i], start + (size + spacing) * cell, size);
        }
    }

    private int LinesOf(int perLine) => (int)Math.Ceiling((double)Items.Count / perLine);

    /// <summary>
    /// The last cell needs no gap after it, so one spacing is added to the room: 320 with cells of
    /// 100 and a spacing of 10 gives 330 / 110 = 3. The 0.001 keeps a rounding error from losing a
    /// cell that just fits. The result is at least 1, and unlimited if a step takes no room.
    /// </summary>
    private int Fitting(int axis) => cellSize[axis] + spacing[axis] is > 0 and var step
        ? Math.Max(1, (int)((Room[axis] + spacing[axis] + 0.001f) / step))
        : int.MaxValue;

    private (int Columns, int Rows) Capacity() => constraint switch
    {
        Constraint.FixedColumnCount => (constraintCount, LinesOf(constraintCount)),
        Constraint.FixedRowCount => (LinesOf(constraintCount), constraintCount),
        _ => (Fitting(axis: 0), Fitting(axis: 1)),
    };

    /// <summary>
    /// The argument counts only for a flexible grid, and only for its width; the height follows
    /// from the columns that fit now. Ten items prefer 4 columns, the root 3.16 rounded up, but if
    /// 2 fit at present the height is for 5 rows.
    /// </summary>
    private Vector2 RoomFor(int flexibleColumns)
    {
        var (columns, rows) = constraint == Constraint.Flexible ? (flexibleColumns, LinesOf(Fitting(axis: 0))) : Capacity();
        return Padding.Total + (cellSize + spacing) * new Vector2(columns, rows) - spacing;
    }
}
