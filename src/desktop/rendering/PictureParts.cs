namespace Truffeline.Desktop;

/// <summary>
/// The pixels of a picture to draw again, as square cells that any box marked touches, kept as a few rectangles that do
/// not overlap. Changes far apart, a tool and the piece it drops a topping on, leave the picture between them alone.
/// </summary>
internal sealed class PictureParts
{
    /// <summary>The side of a cell in pixels: as software OpenGL fills its blocks of pixels, and few rectangles.</summary>
    public const int Cell = 16;

    private readonly List<PixelBox> boxes = [];
    private readonly List<PixelBox> open = [];
    private bool[] cells = [];
    private (int Columns, int Rows, PixelBox Whole) grid;

    /// <summary>The rectangles that cover the cells marked, none overlapping another.</summary>
    public IReadOnlyList<PixelBox> Boxes => boxes;

    /// <summary>The smallest box around them all.</summary>
    public PixelBox Bounds { get; private set; } = PixelBox.None;

    /// <summary>The pixels of the picture that the cells marked cover.</summary>
    public long Area { get; private set; }

    public bool IsEmpty => Area == 0;

    /// <summary>Forgets every cell, for a picture of a size.</summary>
    public void Clear(Vector2 size)
    {
        var whole = PixelBox.Whole(size);
        var (columns, rows) = ((whole.Right + Cell - 1) / Cell, (whole.Top + Cell - 1) / Cell);
        if (cells.Length < columns * rows)
        {
            cells = new bool[columns * rows];
        }

        Array.Clear(cells);
        grid = (columns, rows, whole);
        boxes.Clear();
        (Bounds, Area) = (PixelBox.None, 0);
    }

    /// <summary>Marks the cells that a box of pixels touches.</summary>
    public void Mark(PixelBox box)
    {
        box = box.Within(grid.Whole);
        if (box.IsEmpty)
        {
            return;
        }

        for (var row = box.Bottom / Cell; row <= (box.Top - 1) / Cell; row++)
        {
            Array.Fill(cells, true, (row * grid.Columns) + (box.Left / Cell), ((box.Right - 1) / Cell) - (box.Left / Cell) + 1);
        }
    }

    /// <summary>Unmarks the cells that lie wholly inside a box of pixels.</summary>
    public void Unmark(PixelBox box)
    {
        box = box.Within(grid.Whole);
        for (var row = (box.Bottom + Cell - 1) / Cell; row < grid.Rows && Math.Min((row + 1) * Cell, grid.Whole.Top) <= box.Top; row++)
        {
            for (var column = (box.Left + Cell - 1) / Cell;
                column < grid.Columns && Math.Min((column + 1) * Cell, grid.Whole.Right) <= box.Right;
                column++)
            {
                cells[(row * grid.Columns) + column] = false;
            }
        }
    }

    /// <summary>Joins the marked cells into rectangles: runs along each row, each run stacked on the same run of the row below.</summary>
    public void Join()
    {
        boxes.Clear();
        open.Clear();
        (Bounds, Area) = (PixelBox.None, 0);
        for (var row = 0; row < grid.Rows; row++)
        {
            var (bottom, top) = (row * Cell, Math.Min((row + 1) * Cell, grid.Whole.Top));
            for (var column = 0; column < grid.Columns;)
            {
                if (!cells[(row * grid.Columns) + column])
                {
                    column++;
                    continue;
                }

                var start = column;
                while (column < grid.Columns && cells[(row * grid.Columns) + column])
                {
                    column++;
                }

                var run = new PixelBox(start * Cell, bottom, Math.Min(column * Cell, grid.Whole.Right), top);
                (Area, Bounds) = (Area + run.Area, Bounds.Including(run));
                Stack(run);
            }

            // A rectangle that this row did not reach is finished.
            for (var place = open.Count - 1; place >= 0; place--)
            {
                if (open[place].Top != top)
                {
                    boxes.Add(open[place]);
                    open.RemoveAt(place);
                }
            }
        }

        boxes.AddRange(open);
        open.Clear();
    }

    /// <summary>Whether a box of pixels touches any of the rectangles.</summary>
    public bool Overlaps(PixelBox box)
    {
        if (!box.Overlaps(Bounds))
        {
            return false;
        }

        foreach (var part in boxes)
        {
            if (part.Overlaps(box))
            {
                return true;
            }
        }

        return false;
    }

    // Stacks a run on the rectangle with the same columns that ends where it begins, or starts one.
    private void Stack(PixelBox run)
    {
        for (var place = 0; place < open.Count; place++)
        {
            var box = open[place];
            if (box.Left == run.Left && box.Right == run.Right && box.Top == run.Bottom)
            {
                open[place] = box with { Top = run.Top };
                return;
            }
        }

        open.Add(run);
    }
}
