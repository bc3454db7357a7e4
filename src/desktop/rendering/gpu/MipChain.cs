using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>
/// The smaller copies of a picture, down to one pixel, each filtered from the one before as the driver's own are: sampled
/// smoothly at the centres of its pixels, which for even sizes is the mean of two by two. Made here, a large picture's
/// cost a few milliseconds, where software OpenGL would first compile shaders to make them.
/// </summary>
internal static unsafe class MipChain
{
    /// <summary>How many smaller pixels are worth a core of their own.</summary>
    private const int PixelsOfABand = 64 * 1024;

    /// <summary>How many bytes every level below the first takes, together.</summary>
    public static int SmallerBytes(int width, int height, int channels)
    {
        var bytes = 0;
        while ((width, height) != (1, 1))
        {
            (width, height) = (Smaller(width), Smaller(height));
            bytes += width * height * channels;
        }

        return bytes;
    }

    /// <summary>Gives the bound texture every level below the first, made from the first's pixels.</summary>
    /// <param name="format">The driver's format of a pixel: <see cref="GLEnum.Rgba"/> or <see cref="GLEnum.Red"/>.</param>
    public static void Upload(GL gl, ReadOnlySpan<byte> first, int width, int height, GLEnum format)
    {
        var channels = format == GLEnum.Red ? 1 : 4;
        var all = SmallerBytes(width, height, channels);
        var smaller = (byte*)NativeMemory.Alloc((nuint)Math.Max(all, 1));
        var levels = new Span<byte>(smaller, all);
        Make(first, width, height, channels, levels);
        Give(gl, levels, width, height, format);
        NativeMemory.Free(smaller);
    }

    /// <summary>Fills <see cref="SmallerBytes"/> bytes with every level below the first, one after another.</summary>
    /// <remarks>It needs no driver, so that it can be done on any core.</remarks>
    public static void Make(ReadOnlySpan<byte> first, int width, int height, int channels, Span<byte> smaller)
    {
        var from = first;
        for (var start = 0; (width, height) != (1, 1);)
        {
            var (nextWidth, nextHeight) = (Smaller(width), Smaller(height));
            var to = smaller.Slice(start, nextWidth * nextHeight * channels);
            Halve(from, width, height, to, channels);
            from = to;
            start += to.Length;
            (width, height) = (nextWidth, nextHeight);
        }
    }

    /// <summary>Gives the bound texture the levels below the first, as <see cref="Make"/> made them.</summary>
    public static void Give(GL gl, ReadOnlySpan<byte> smaller, int width, int height, GLEnum format)
    {
        var (channels, inner) = format == GLEnum.Red ? (1, GLEnum.R8) : (4, GLEnum.Rgba8);
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        fixed (byte* levels = smaller)
        {
            var at = levels;
            for (var level = 1; (width, height) != (1, 1); level++)
            {
                (width, height) = (Smaller(width), Smaller(height));
                gl.TexImage2D(
                    GLEnum.Texture2D, level, (int)inner, (uint)width, (uint)height, 0, format, GLEnum.UnsignedByte, at);
                at += width * height * channels;
            }
        }

        gl.PixelStore(GLEnum.UnpackAlignment, 4);
    }

    /// <summary>Fills the next level from one of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static void Halve(ReadOnlySpan<byte> from, int width, int height, Span<byte> to, int channels)
    {
        var (toWidth, toHeight) = (Smaller(width), Smaller(height));
        fixed (byte* source = from, target = to)
        {
            var (larger, smaller) = ((nint)source, (nint)target);

            // A large level is made a band of rows a core, so that a wall's texture does not hold up a scene's loading.
            var bands = Math.Clamp(toWidth * toHeight / PixelsOfABand, 1, Environment.ProcessorCount);
            if (bands == 1)
            {
                HalveRows((byte*)larger, width, height, (byte*)smaller, channels, 0, toHeight);
                return;
            }

            Parallel.For(0, bands, band => HalveRows(
                (byte*)larger, width, height, (byte*)smaller, channels, band * toHeight / bands, (band + 1) * toHeight / bands));
        }
    }

    private static void HalveRows(byte* from, int width, int height, byte* to, int channels, int firstRow, int endRow)
    {
        var (toWidth, toHeight) = (Smaller(width), Smaller(height));
        var isEven = width == 2 * toWidth && height == 2 * toHeight;
        for (var y = firstRow; y < endRow; y++)
        {
            var (below, above, up) = Between(y, height, toHeight);
            var lower = from + (below * width * channels);
            var upper = from + (above * width * channels);
            var row = to + (y * toWidth * channels);
            if (isEven)
            {
                // Every smaller pixel's centre lies halfway between two by two larger ones.
                for (var i = 0; i < toWidth * channels; i++)
                {
                    var l = ((i / channels) * 2 * channels) + (i % channels);
                    var r = l + channels;
                    row[i] = (byte)Blend(Blend(lower[l], lower[r], 128), Blend(upper[l], upper[r], 128), 128);
                }

                continue;
            }

            for (var x = 0; x < toWidth; x++)
            {
                var (left, right, across) = Between(x, width, toWidth);
                for (var c = 0; c < channels; c++)
                {
                    var (l, r) = ((left * channels) + c, (right * channels) + c);
                    var (near, far) = (Blend(lower[l], lower[r], across), Blend(upper[l], upper[r], across));
                    row[(x * channels) + c] = (byte)Blend(near, far, up);
                }
            }
        }
    }

    private static int Smaller(int size) => Math.Max(1, size / 2);

    // In 256ths, as the driver weighs two texels, rounding halves up.
    private static int Blend(int from, int to, int along) => from + (((to - from) * along + 128) >> 8);

    // Where the centre of a smaller pixel falls among the larger ones: the two it lies between, and how far along in 256ths.
    private static (int Before, int After, int Along) Between(int place, int size, int smallerSize)
    {
        var at = ((place + 0.5f) * size / smallerSize - 0.5f) * 256;
        var fixedAt = (int)MathF.Round(at);
        var before = fixedAt >> 8;
        return (Math.Clamp(before, 0, size - 1), Math.Clamp(before + 1, 0, size - 1), fixedAt & 255);
    }
}
