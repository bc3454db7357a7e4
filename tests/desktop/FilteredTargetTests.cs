using Silk.NET.OpenGL;

namespace Truffeline.Tests;

[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class FilteredTargetTests
{
    private const int Width = 64;
    private const int Height = 48;

    [DrawingFact]
    public void SofteningOnlyTheMarkedPixelsGivesThePictureThatSofteningEveryPixelDoes()
    {
        using var window = GameWindow.OpenUnseen();
        var gl = window.Gl;
        var picture = Speckled();
        var source = gl.NewTexture(GLEnum.ClampToEdge);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, Width, Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, picture);

        var target = new FilteredTarget(gl);
        target.Resize(Width, Height);
        target.Clear(null);
        new WindowCopy(gl).Draw(source, new Letterbox(0, 0, Width, Height));
        var shownPicture = new CameraTexture(Width, Height);
        var shown = new GpuTexture(gl, shownPicture);
        shown.Clear(shownPicture);
        target.CopyTo(shown, null);
        var softened = Read(gl);

        // Every pixel softened in one pass, as if each lay on an edge.
        var expected = gl.NewTexture(GLEnum.ClampToEdge);
        gl.TexImage2D<byte>(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, Width, Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, new byte[picture.Length]);
        gl.BindFramebuffer(GLEnum.Framebuffer, gl.GenFramebuffer());
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, expected, 0);
        var edges = new ShaderProgram(gl, "edges.vert", "edges.frag");
        edges.Use();
        edges.Set("texel", new Vector2(1f / Width, 1f / Height));
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.ScissorTest);
        gl.BindTexture(GLEnum.Texture2D, source);
        gl.BindVertexArray(gl.GenVertexArray());
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        var alone = Read(gl);

        Assert.Equal(GLEnum.NoError, gl.GetError());
        var changed = 0;
        for (var at = 0; at < alone.Length; at += 4)
        {
            var (x, y) = (at / 4 % Width, at / 4 / Width);
            Assert.True(alone.AsSpan(at, 4).SequenceEqual(softened.AsSpan(at, 4)), $"The pixel at {x}, {y}.");
            changed += alone.AsSpan(at, 4).SequenceEqual(picture.AsSpan(at, 4)) ? 0 : 1;
        }

        // Neither all of them softened nor all left as they were.
        Assert.InRange(changed, Width * Height / 5, Width * Height * 4 / 5);
    }

    /// <summary>
    /// Greys speckled around three levels, dark, middling and bright, each by about as much as softening takes for an edge
    /// there, so that in every place of a pixel among its neighbours some are softened and some are left as they are.
    /// </summary>
    private static byte[] Speckled()
    {
        var random = new Random(3);
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        {
            var (level, reach) = (y * 3 / Height) switch { 0 => (30, 7), 1 => (128, 10), _ => (225, 18) };
            for (var x = 0; x < Width; x++)
            {
                var grey = level + random.Next(-reach, reach + 1);
                var at = ((y * Width) + x) * 4;
                for (var channel = 0; channel < 3; channel++)
                {
                    pixels[at + channel] = (byte)(grey + random.Next(-2, 3));
                }

                pixels[at + 3] = 255;
            }
        }

        return pixels;
    }

    private static byte[] Read(GL gl)
    {
        var pixels = new byte[Width * Height * 4];
        gl.ReadPixels<byte>(0, 0, Width, Height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        return pixels;
    }
}
