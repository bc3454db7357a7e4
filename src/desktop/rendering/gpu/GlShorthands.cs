using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

internal static unsafe class GlShorthands
{
    public static void Switch(this GL gl, GLEnum feature, bool isOn)
    {
        if (isOn)
        {
            gl.Enable(feature);
        }
        else
        {
            gl.Disable(feature);
        }
    }

    /// <summary>Leaves only a box of pixels to be drawn on, or none if it is empty.</summary>
    public static void Scissor(this GL gl, PixelBox box) =>
        gl.Scissor(box.Left, box.Bottom, (uint)Math.Max(0, box.Right - box.Left), (uint)Math.Max(0, box.Top - box.Bottom));

    /// <summary>Binds a buffer and replaces what it holds.</summary>
    public static void Fill<T>(this GL gl, GLEnum target, uint buffer, List<T> items, GLEnum usage)
        where T : unmanaged
    {
        gl.BindBuffer(target, buffer);
        fixed (T* first = CollectionsMarshal.AsSpan(items))
        {
            gl.BufferData(target, (nuint)(items.Count * sizeof(T)), first, usage);
        }
    }

    /// <summary>Feeds an attribute from floats at a byte offset in each <typeparamref name="T"/> of the bound buffer.</summary>
    public static void DescribeFloats<T>(this GL gl, uint attribute, int count, int offset)
        where T : unmanaged
    {
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, count, GLEnum.Float, false, (uint)sizeof(T), (void*)offset);
    }

    /// <summary>Feeds an attribute from a <see cref="Pixel"/> in each <typeparamref name="T"/> of the bound buffer.</summary>
    public static void DescribePixel<T>(this GL gl, uint attribute, int offset)
        where T : unmanaged
    {
        gl.EnableVertexAttribArray(attribute);
        gl.VertexAttribPointer(attribute, 4, GLEnum.UnsignedByte, true, (uint)sizeof(T), (void*)offset);
    }

    /// <summary>Makes and binds a texture that is filtered smoothly and has no pixels yet.</summary>
    public static uint NewTexture(this GL gl, GLEnum wrap)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)wrap);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)wrap);
        return texture;
    }
}
