using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>
/// A place to draw with one sample to a pixel, whose edges are smoothed by a filter as the picture is copied out. Software
/// OpenGL tests, writes and blends every sample on its own, so this costs about half of what four samples do.
/// </summary>
internal sealed class FilteredTarget(GL gl) : IDrawTarget
{
    private readonly uint frame = gl.GenFramebuffer();
    private readonly uint color = gl.NewTexture(GLEnum.ClampToEdge);
    private readonly uint depth = gl.GenRenderbuffer();
    private readonly uint copyFrame = gl.GenFramebuffer();
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly ShaderProgram edges = new(gl, "edges.vert", "edges.frag");

    public int Width { get; private set; }

    public int Height { get; private set; }

    public unsafe void Resize(int width, int height)
    {
        if ((width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            gl.BindTexture(GLEnum.Texture2D, color);
            gl.TexImage2D(
                GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
            gl.BindRenderbuffer(GLEnum.Renderbuffer, depth);
            gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.DepthComponent24, (uint)width, (uint)height);
            gl.BindFramebuffer(GLEnum.Framebuffer, frame);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depth);
        }
    }

    public void Clear(Color? background)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.DepthMask(true);
        var (r, g, b, a) = background ?? default;
        gl.ClearColor(r * a, g * a, b * a, a);
        gl.Clear(ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void CopyTo(GpuTexture texture)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.Blend);
        gl.Disable(GLEnum.CullFace);
        gl.Disable(GLEnum.ClipDistance0);
        edges.Use();
        edges.Set("texel", new Vector2(1f / Width, 1f / Height));
        gl.BindTexture(GLEnum.Texture2D, color);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }
}
