/*
 * Compares the smaller levels MipChain makes with those the driver generates from the same first
 * level, and checks Halve and SmallerBytes on sizes small enough to work out by hand. Texture
 * uploads the first level and leaves its texture bound, which the calls after it rely on. Read
 * fetches a level back.
 */
using Silk.NET.OpenGL;

namespace Truffeline.Tests;

[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class MipChainTests
{
    [DrawingFact]
    public void EveryLevelIsWhatTheDriverWouldHaveMade()
    {
        using var window = GameWindow.OpenUnseen();
        var gl = window.Gl;
        var random = new Random(7);
        (int, int, int)[] sizes = [(64, 64, 4), (112, 63, 4), (5, 3, 4), (1, 6, 4), (30, 17, 1), (1024, 512, 4)];
        foreach (var (width, height, channels) in sizes)
        {
            var first = new byte[width * height * channels];
            random.NextBytes(first);
            var format = channels == 4 ? GLEnum.Rgba : GLEnum.Red;
            var theirs = Texture(gl, first, width, height, format);
            gl.GenerateMipmap(GLEnum.Texture2D);
            // Made only after the driver has generated its levels: both that call and the upload
            // below work on the texture bound last.
            var ours = Texture(gl, first, width, height, format);
            MipChain.Upload(gl, first, width, height, format);

            var (w, h, worst) = (width, height, 0);
            // Level 0 holds the same bytes in both, so the comparison starts at 1; 5 by 3 gives 2
            // by 1 and then 1 by 1.
            for (var level = 1; (w, h) != (1, 1); level++)
            {
                (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
                var bytes = w * h * channels;
                var (expected, actual) = (Read(gl, theirs, level, bytes, format), Read(gl, ours, level, bytes, format));
                for (var i = 0; i < expected.Length; i++)
                {
                    worst = Math.Max(worst, Math.Abs(expected[i] - actual[i]));
                }
            }

            Assert.Equal(GLEnum.NoError, gl.GetError());
            // A difference of one step in 255 is let through, as two ways of rounding the same
            // mean may differ by that much.
            Assert.True(worst <= 1, $"At {width} x {height}, a level is {worst} off.");
        }
    }

    [Fact]
    public void EvenSizesTakeTheMeanOfTwoByTwoAndAnOddOneBlendsItsNeighbours()
    {
        var level = new byte[2];
        // The left block is (0 + 10 + 30 + 31) / 4 = 17.75, rounded to 18; the right one is (20 +
        // 100 + 0 + 0) / 4 = 30.
        MipChain.Halve([0, 10, 20, 100, 30, 31, 0, 0], 4, 2, level, channels: 1);
        Assert.Equal([18, 30], level);

        // Each of the two pixels spans 2.5 of the five. The middle of the first lies three
        // quarters of the way from 0 to 40, which gives 30, and that of the second a quarter of
        // the way from 120 to 160, which gives 130.
        MipChain.Halve([0, 40, 80, 120, 160], 5, 1, level, channels: 1);
        Assert.Equal([30, 130], level);
        Assert.Equal((5 + 2 + 1) * 4, MipChain.SmallerBytes(10, 2, channels: 4));
    }

    private static uint Texture(GL gl, byte[] pixels, int width, int height, GLEnum format)
    {
        var texture = gl.NewTexture(GLEnum.ClampToEdge);
        // Rows lie in the array without padding; at the default alignment of 4, a row of 30
        // one-byte pixels would be read as 32 bytes.
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D, 0, (int)(format == GLEnum.Red ? GLEnum.R8 : GLEnum.Rgba8), (uint)width, (uint)height, 0, format,
            GLEnum.UnsignedByte, pixels);
        return texture;
    }

    private static byte[] Read(GL gl, uint texture, int level, int bytes, GLEnum format)
    {
        var pixels = new byte[bytes];
        gl.BindTexture(GLEnum.Texture2D, texture);
        // A row of 15 one-byte pixels would otherwise be padded to 16 and the level would outgrow
        // the array.
        gl.PixelStore(GLEnum.PackAlignment, 1);
        gl.GetTexImage<byte>(GLEnum.Texture2D, level, format, GLEnum.UnsignedByte, pixels);
        return pixels;
    }
}
