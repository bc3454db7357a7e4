using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Truffeline.Platform.Texture;

namespace Truffeline.Desktop;

/// <summary>A texture with its colours multiplied by their alpha, so that filtering leaves no fringe around a shape.</summary>
internal sealed unsafe class GpuTexture : GpuCopy
{
    private readonly GL gl;

    public GpuTexture(GL gl, Texture texture)
        : base(texture)
    {
        this.gl = gl;
        Handle = gl.NewTexture(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    public uint Handle { get; }

    /// <summary>Brings the copy up to date with the texture, if its pixels have changed.</summary>
    /// <param name="staged">What <see cref="Stage"/> made of the texture, or null; freed by the caller.</param>
    public void Use(long frame, Texture texture, NativeBytes? staged = null)
    {
        if (IsStale(frame, texture.Version))
        {
            Upload(texture, staged);
        }
    }

    /// <summary>Notes a use, and that the copy is up to date with the texture, which its caller will make it.</summary>
    public void Adopt(long frame, Texture texture) => _ = IsStale(frame, texture.Version);

    /// <summary>Gives a picture drawn here its pixels, all clear, as its first use does.</summary>
    public void Clear(Texture texture) => Upload(texture, null);

    /// <summary>
    /// The bytes that a painted texture's upload gives the driver, its pixels multiplied by their alpha and its smaller
    /// copies after them, made on any core; null for a texture that is not painted or is uploaded as it is.
    /// </summary>
    public static NativeBytes? Stage(Texture texture)
    {
        if (texture is CameraTexture or ModelPicture or CoverageTexture || texture.Version != 0)
        {
            return null;
        }

        var (width, height, first) = (texture.Width, texture.Height, texture.Width * texture.Height * sizeof(Pixel));
        var hasMipmaps = !texture.FitsDisplay;
        var staged = new NativeBytes(first + (hasMipmaps ? MipChain.SmallerBytes(width, height, channels: 4) : 0));
        var levels = staged.Span;
        Premultiply(texture.Pixels, MemoryMarshal.Cast<byte, Pixel>(levels[..first]));
        if (hasMipmaps)
        {
            MipChain.Make(levels[..first], width, height, channels: 4, levels[first..]);
        }

        return staged;
    }

    public void Bind() => gl.BindTexture(GLEnum.Texture2D, Handle);

    /// <summary>
    /// Makes the smaller copies that keep a picture drawn into the texture from shimmering when it is shown small, reading
    /// the picture's pixels into a span, as <see cref="Restore"/> takes them.
    /// </summary>
    /// <param name="first">At least four bytes a pixel.</param>
    public void MakeMipmaps(int width, int height, Span<byte> first)
    {
        first = first[..(width * height * sizeof(Pixel))];
        Bind();
        fixed (byte* pixels = first)
        {
            gl.GetTexImage(GLEnum.Texture2D, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        }

        MakeMipmaps(first, width, height, GLEnum.Rgba);
    }

    /// <summary>
    /// Gives the texture a picture's pixels, as <see cref="MakeMipmaps(int, int, Span{byte})"/> read them, and its smaller
    /// copies, which follow them as <see cref="MipChain.Make"/> makes them.
    /// </summary>
    public void Restore(ReadOnlySpan<byte> levels, int width, int height)
    {
        var first = width * height * sizeof(Pixel);
        Bind();
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, levels[..first]);
        MipChain.Give(gl, levels[first..], width, height, GLEnum.Rgba);
        UseMipmaps();
    }

    public override void Dispose() => gl.DeleteTexture(Handle);

    private void Upload(Texture texture, NativeBytes? staged)
    {
        var isDrawnHere = texture is CameraTexture or ModelPicture;
        Bind();
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        if (staged is { } ready)
        {
            UploadStaged(ready.Span, texture.Width, texture.Height, hasMipmaps: !texture.FitsDisplay);
            texture.ForgetPixels();
            return;
        }

        // A texture that has been edited keeps its pixels, and goes without smaller copies: it will be edited again,
        // maybe every frame. One that never was can paint its pixels again, should the game read them.
        var isSettled = !isDrawnHere && texture.Version == 0;
        var hasMipmaps = isSettled && !texture.FitsDisplay;
        if (texture is CoverageTexture coverage)
        {
            UploadCoverage(coverage.Coverage, texture.Width, texture.Height, hasMipmaps);
        }
        else
        {
            UploadColours(isDrawnHere ? [] : texture.Pixels, texture.Width, texture.Height, hasMipmaps);
        }

        if (isSettled)
        {
            texture.ForgetPixels();
        }
    }

    private void MakeMipmaps(ReadOnlySpan<byte> first, int width, int height, GLEnum format)
    {
        MipChain.Upload(gl, first, width, height, format);
        UseMipmaps();
    }

    // Blending two copies would double the reads, and a wall or a worktop covers the whole display.
    private void UseMipmaps()
    {
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapNearest);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureLodBias, -0.6f);
    }

    private void UploadColours(ReadOnlySpan<Pixel> pixels, int width, int height, bool hasMipmaps)
    {
        var staged = (Pixel*)NativeMemory.AllocZeroed((nuint)(width * height), (nuint)sizeof(Pixel));
        Premultiply(pixels, new Span<Pixel>(staged, width * height));
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, staged);
        if (hasMipmaps)
        {
            MakeMipmaps(new ReadOnlySpan<byte>(staged, width * height * sizeof(Pixel)), width, height, GLEnum.Rgba);
        }

        NativeMemory.Free(staged);
    }

    private void UploadStaged(ReadOnlySpan<byte> levels, int width, int height, bool hasMipmaps)
    {
        if (hasMipmaps)
        {
            Restore(levels, width, height);
            return;
        }

        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, levels);
    }

    // White with its colours multiplied by its alpha is the alpha four times over, so a quarter of the memory holds it.
    private void UploadCoverage(ReadOnlySpan<byte> coverage, int width, int height, bool hasMipmaps)
    {
        gl.PixelStore(GLEnum.UnpackAlignment, 1);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.R8, (uint)width, (uint)height, 0, GLEnum.Red, GLEnum.UnsignedByte, coverage);
        gl.PixelStore(GLEnum.UnpackAlignment, 4);
        if (hasMipmaps)
        {
            MakeMipmaps(coverage, width, height, GLEnum.Red);
        }

        foreach (var channel in (ReadOnlySpan<GLEnum>)[GLEnum.TextureSwizzleG, GLEnum.TextureSwizzleB, GLEnum.TextureSwizzleA])
        {
            gl.TexParameter(GLEnum.Texture2D, channel, (int)GLEnum.Red);
        }
    }

    private static void Premultiply(ReadOnlySpan<Pixel> from, Span<Pixel> to)
    {
        for (var i = 0; i < from.Length; i++)
        {
            var (r, g, b, a) = from[i];
            if (a > 0)
            {
                to[i] = new Pixel((byte)((r * a + 127) / 255), (byte)((g * a + 127) / 255), (byte)((b * a + 127) / 255), a);
            }
            else
            {
                to[i] = default;
            }
        }
    }
}
