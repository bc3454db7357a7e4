/*
 * Drawing goes into multisampled colour and depth renderbuffers, and a blit averages the samples
 * into a texture. Resize must come first, since it alone gives the buffers storage; Clear or Bind,
 * the drawing and CopyTo follow. CopyTo leaves another framebuffer bound, so Bind or Clear must
 * precede further drawing here.
 */
using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>A place to draw with several samples to a pixel, which are averaged when the picture is copied out.</summary>
internal sealed class SmoothTarget(GL gl) : IDrawTarget
{
    private const uint Samples = 4;

    private readonly uint frame = gl.GenFramebuffer();
    private readonly uint color = gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();
    private readonly uint copyFrame = gl.GenFramebuffer();

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        // Both sizes start at zero, so the first real size allocates; repeating a size keeps the
        // buffers as they are.
        if ((width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            gl.BindFramebuffer(GLEnum.Framebuffer, frame);
            Attach(color, GLEnum.Rgba8, GLEnum.ColorAttachment0);
            Attach(depth, GLEnum.DepthComponent24, GLEnum.DepthAttachment);
        }
    }

    public void Bind()
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void Clear(Color? background)
    {
        Bind();
        // Clearing obeys the depth mask, so one left off by earlier drawing would keep the old
        // depths.
        gl.DepthMask(true);
        var (r, g, b, a) = background ?? default;
        // Colour is premultiplied by alpha: red 1 at alpha 0.5 clears to 0.5.
        gl.ClearColor(r * a, g * a, b * a, a);
        gl.Clear(ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void CopyTo(GpuTexture texture)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, frame);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.DrawFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        // Resolving samples allows no scaling, so both rectangles are the same size.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, copyFrame);
    }

    private void Attach(uint buffer, GLEnum format, GLEnum attachment)
    {
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, Samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }
}
