/*
 * Draws a random picture into part of an unseen window with WindowCopy, then reads the window back
 * to show that each picture pixel lands unscaled in its place and the rest keeps its colour. Rows
 * count from the bottom, as OpenGL has them.
 */
using Silk.NET.OpenGL;

namespace Truffeline.Tests;

[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class WindowCopyTests
{
    private const int Side = 16;

    [DrawingFact]
    public void APictureLandsInItsAreaPixelForPixelAndLeavesTheBarsAroundItAlone()
    {
        using var window = GameWindow.OpenUnseen();
        var gl = window.Gl;
        // Leaves bars on all four sides of the 16 by 16 window: 5 left, 2 right, 1 below and 1
        // above.
        var area = new Letterbox(Left: 5, Bottom: 1, Width: 9, Height: 14);
        var picture = new byte[area.Width * area.Height * 4];
        new Random(3).NextBytes(picture);
        var texture = gl.NewTexture(GLEnum.ClampToEdge);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)area.Width, (uint)area.Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte,
            picture);

        // Framebuffer 0 is the window itself. It is cleared to blue first, so a copy that strays
        // into the bars shows.
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        gl.ClearColor(0, 0, 1, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        new WindowCopy(gl).Draw(texture, area);
        var shown = new byte[Side * Side * 4];
        gl.ReadPixels<byte>(0, 0, Side, Side, GLEnum.Rgba, GLEnum.UnsignedByte, shown);

        Assert.Equal(GLEnum.NoError, gl.GetError());
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var (inX, inY) = (x - area.Left, y - area.Bottom);
                var isInside = inX >= 0 && inX < area.Width && inY >= 0 && inY < area.Height;
                var at = ((y * Side) + x) * 4;
                // Alpha is left out of the comparison. The window's pixel at 6, 2 is the picture's
                // at 1, 1, which starts at byte (9 + 1) × 4 = 40.
                byte[] expected = isInside ? picture[(((inY * area.Width) + inX) * 4)..][..3] : [0, 0, 255];
                Assert.True(expected.AsSpan().SequenceEqual(shown.AsSpan(at, 3)), $"The window's pixel at {x}, {y}.");
            }
        }
    }
}
