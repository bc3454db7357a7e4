/*
 * Checks that a texture read from a PNG can drop its pixels and decode them again from the file,
 * and that a picture it cannot accept gives null instead of an exception.
 */
namespace Truffeline.Tests;

public sealed class TextureTests
{
    [Fact]
    public void APictureReadFromAFileLetsGoOfItsPixelsAndDecodesThemAgainWhenAskedForThem()
    {
        var painted = new Texture(2, 3, [.. Enumerable.Range(0, 6).Select(i => new Pixel((byte)(40 * i), 7, (byte)(250 - i), 255))]);
        var file = painted.ToPng();
        var read = Texture.FromPng(file)!;
        var first = read.Pixels;
        Assert.Equal((2, 3), (read.Width, read.Height));
        Assert.Equal(painted.Pixels, first);

        read.ForgetPixels();
        // A new array shows that the pixels were really let go and decoded afresh.
        Assert.NotSame(first, read.Pixels);
        Assert.Equal(painted.Pixels, read.Pixels);

        // The picture is 2 by 3, so its longer side exceeds the limit of 2.
        Assert.Null(Texture.FromPng(file, longestSide: 2));
        Assert.Null(Texture.FromPng("not a picture"u8));
    }
}
