/*
 * Uploads the same random pixels twice, once staged through GpuAssets.Stage and once handed
 * straight to GpuAssets.Of, and holds the two driver textures equal byte for byte on each mip
 * level. Both textures go through one GpuAssets in one hidden window, so staging is the only
 * difference between them. Read binds a texture and fetches one level of it back from the driver.
 */
using Silk.NET.OpenGL;
using Texture = Truffeline.Platform.Texture;

namespace Truffeline.Tests;

[Collection(DrawingFactAttribute.OneContextAtATime)]
public sealed class GpuTextureTests
{
    [DrawingFact]
    public void ATextureMadeReadyOnOtherCoresGivesTheDriverTheSameLevels()
    {
        using var window = GameWindow.OpenUnseen();
        var gl = window.Gl;
        var random = new Random(11);
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(64, 64), (37, 20)])
        {
            var pixels = new Pixel[width * height];
            for (var i = 0; i < pixels.Length; i++)
            {
                // Clear, faint and solid pixels, each multiplied by its own alpha.
                var alpha = (i % 3) switch { 0 => 0, 1 => random.Next(1, 255), _ => 255 };
                pixels[i] = new Pixel((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)alpha);
            }

            // Each texture gets its own copy of the array, so nothing done in place to the pixels
            // of one can show in the other.
            var (staged, plain) = (new Texture(width, height, [.. pixels]), new Texture(width, height, [.. pixels]));
            var assets = new GpuAssets(gl);
            assets.Stage([staged]);
            var (ours, theirs) = (assets.Of(staged).Handle, assets.Of(plain).Handle);

            var (w, h) = (width, height);
            // The loop ends only after the 1 by 1 level has been compared: 37 by 20 goes on to 18
            // by 10, 9 by 5, 4 by 2, 2 by 1 and 1 by 1, six levels in all.
            for (var level = 0; ; level++)
            {
                Assert.Equal(Read(gl, theirs, level, w * h * 4), Read(gl, ours, level, w * h * 4));
                if ((w, h) == (1, 1))
                {
                    break;
                }

                (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            }

            Assert.Equal(GLEnum.NoError, gl.GetError());
        }
    }

    private static byte[] Read(GL gl, uint texture, int level, int bytes)
    {
        var pixels = new byte[bytes];
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.PixelStore(GLEnum.PackAlignment, 1);
        gl.GetTexImage<byte>(GLEnum.Texture2D, level, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        return pixels;
    }
}
