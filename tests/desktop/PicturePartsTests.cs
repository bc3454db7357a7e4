/*
 * Marks boxes in a PictureParts cleared to 100 by 70 pixels, joins them, and checks the result
 * against a count made pixel by pixel. Cell works out separately which cells a mark should fill,
 * and the parts are read after Join.
 */
namespace Truffeline.Tests;

/// <summary>The rectangles of a picture's parts cover the cells that were marked, each once, and no other.</summary>
public sealed class PicturePartsTests
{
    private static readonly Vector2 Size = new(100, 70);

    // Each box marked as left, bottom, right, top.
    public static TheoryData<string, int[]> Marks => new()
    {
        { "nothing", [] },
        { "one pixel", [17, 17, 18, 18] },
        { "two far apart", [0, 0, 10, 10, 80, 50, 100, 70] },
        { "an L of overlapping boxes", [0, 0, 60, 20, 0, 0, 20, 60, 10, 10, 30, 30] },
        { "a ragged edge, past the picture", [95, -5, 120, 75, 30, 20, 34, 25, 0, 64, 100, 70] },
        { "a stair", [0, 0, 16, 16, 16, 16, 32, 32, 32, 32, 48, 48, 0, 16, 16, 32] },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void TheRectanglesCoverTheMarkedCellsOnce(string what, int[] edges)
    {
        var marks = edges.Chunk(4).Select(box => new PixelBox(box[0], box[1], box[2], box[3])).ToArray();
        var parts = new PictureParts();
        parts.Clear(Size);
        foreach (var mark in marks)
        {
            parts.Mark(mark);
        }

        parts.Join();

        var area = 0L;
        for (var y = 0; y < Size.Y; y++)
        {
            for (var x = 0; x < Size.X; x++)
            {
                var pixel = new PixelBox(x, y, x + 1, y + 1);
                var isMarked = marks.Any(mark => Cell(mark).Overlaps(pixel));
                var covers = parts.Boxes.Count(box => box.Overlaps(pixel));
                Assert.True(covers == (isMarked ? 1 : 0), $"{what}: pixel ({x}, {y}) is covered {covers} times.");
                area += covers;
                Assert.Equal(isMarked, parts.Overlaps(pixel));
            }
        }

        // The sum holds pixels inside the picture alone, so Area must leave out whatever a mark or
        // a rounded cell has past the edge.
        Assert.Equal(area, parts.Area);
        Assert.All(parts.Boxes, box => Assert.Equal(box, box.Within(parts.Bounds)));
    }

    // The cells that a box touches, as a box of pixels.
    private static PixelBox Cell(PixelBox box)
    {
        var cell = PictureParts.Cell;
        box = box.Within(PixelBox.Whole(Size));
        // Left and bottom round down to a multiple of the cell, right and top round up: were a
        // cell 16 pixels, a mark from 17 to 18 would fill 16 to 32. An empty box returns first, as
        // rounding could give it cells.
        return box.IsEmpty ? box : new PixelBox(
            box.Left / cell * cell, box.Bottom / cell * cell, ((box.Right + cell - 1) / cell) * cell, ((box.Top + cell - 1) / cell) * cell);
    }
}
