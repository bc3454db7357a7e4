namespace Truffeline.Desktop;

/// <summary>Finds the largest rectangle of a picture's pixels that are all wholly opaque.</summary>
internal static class OpaqueCore
{
    /// <summary>The rectangle, in pixels from the picture's first row, or none when no pixel is opaque.</summary>
    public static PixelBox Of(ReadOnlySpan<Pixel> pixels, int width, int height)
    {
        // For each column, how many opaque pixels run up to the row; the largest rectangle resting on each row is found
        // from those heights with a stack of the columns whose heights rise.
        var heights = new int[width + 1];
        var rising = new int[width + 1];
        var (best, bestArea) = (PixelBox.None, 0L);
        for (var row = 0; row < height; row++)
        {
            var line = pixels.Slice(row * width, width);
            for (var x = 0; x < width; x++)
            {
                heights[x] = line[x].A == byte.MaxValue ? heights[x] + 1 : 0;
            }

            var count = 0;
            for (var x = 0; x <= width; x++)
            {
                while (count > 0 && heights[rising[count - 1]] >= heights[x])
                {
                    var tallest = heights[rising[--count]];
                    var left = count > 0 ? rising[count - 1] + 1 : 0;
                    var area = (long)tallest * (x - left);
                    if (area > bestArea)
                    {
                        (best, bestArea) = (new PixelBox(left, row + 1 - tallest, x, row + 1), area);
                    }
                }

                rising[count++] = x;
            }
        }

        return best;
    }
}
