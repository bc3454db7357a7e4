/*
 * Checks OpaqueCore.Of on small pictures written as text, where the largest box of fully opaque
 * pixels can be seen by eye. Right and top lie one past the last pixel: a full picture of 3 by 2
 * is 0, 0, 3, 2.
 */
namespace Truffeline.Tests;

public sealed class OpaqueCoreTests
{
    // Rows from the bottom up: '#' opaque, '+' nearly so, '.' clear.
    // Left, bottom, right, top; none for a picture with no opaque pixel.
    public static TheoryData<string[], int[]> Pictures => new()
    {
        { ["###", "###"], [0, 0, 3, 2] },
        { ["...", "..."], [] },
        { ["#..", "###", "###"], [0, 1, 3, 3] },
        { ["##+#", "####", "####"], [0, 1, 4, 3] },
        { [".###.", "#####", "#####", ".###."], [1, 0, 4, 4] },
        { ["#.###", "#.###", "#####"], [2, 0, 5, 3] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void TheLargestRectangleOfOpaquePixelsIsFound(string[] rows, int[] expected)
    {
        var (width, height) = (rows[0].Length, rows.Length);
        // An alpha of 254 must not count as opaque: in "##+#" it spoils the bottom row, so the box
        // starts at row 1.
        var pixels = rows.SelectMany(row => row.Select(c => new Pixel(9, 9, 9, c switch { '#' => 255, '+' => 254, _ => 0 })));
        var found = OpaqueCore.Of([.. pixels], width, height);
        Assert.Equal(expected.Length == 0, found.IsEmpty);
        if (expected.Length > 0)
        {
            Assert.Equal(new PixelBox(expected[0], expected[1], expected[2], expected[3]), found);
        }
    }
}
