using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>
/// A place to draw with one sample to a pixel, whose edges are softened by a filter before the picture is copied out.
/// Software OpenGL tests, writes and blends every sample on its own, so this costs about half of what four samples do.
/// Until it is cleared again, it keeps its picture to copy out again.
/// </summary>
internal sealed class FilteredTarget(GL gl) : IDrawTarget
{
    private readonly uint frame = gl.GenFramebuffer();
    private readonly uint color = gl.NewTexture(GLEnum.ClampToEdge);
    private readonly uint depth = gl.GenRenderbuffer();
    private readonly uint softenedFrame = gl.GenFramebuffer();
    private readonly uint softened = gl.NewTexture(GLEnum.ClampToEdge);
    private readonly uint copyFrame = gl.GenFramebuffer();
    private readonly uint softenFrame = gl.GenFramebuffer();
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly ShaderProgram edges = new(gl, "edges.vert", "edges.frag");
    private readonly ShaderProgram edgeMarks = new(gl, "edges.vert", "edges.frag", "MARKING");
    private bool isDrawnOn;
    private PixelBox? part;

    /// <summary>How far from a pixel softening reads: its neighbours, and the stretch along an edge, filtered.</summary>
    public const int SofteningReach = 4;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Resize(int width, int height)
    {
        if ((width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Allocate(color);
            Allocate(softened);
            gl.BindRenderbuffer(GLEnum.Renderbuffer, depth);
            gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.DepthComponent24, (uint)width, (uint)height);
            gl.BindFramebuffer(GLEnum.Framebuffer, frame);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depth);
            gl.BindFramebuffer(GLEnum.Framebuffer, softenedFrame);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, softened, 0);
            gl.BindFramebuffer(GLEnum.Framebuffer, softenFrame);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment1, GLEnum.Texture2D, softened, 0);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depth);
            gl.DrawBuffers([GLEnum.ColorAttachment0, GLEnum.ColorAttachment1]);
            isDrawnOn = true;
        }
    }

    /// <summary>
    /// Has the next picture drawn, cleared and softened only within a box of pixels, and keeps the last one's elsewhere: the
    /// scenes are drawn into it, and the scissor stays on it until the picture is copied out.
    /// </summary>
    public void DrawOnly(PixelBox box) => part = box;

    public void Clear(Color? background)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        if (part is { } box)
        {
            Cut(box);
        }

        gl.DepthMask(true);
        var (r, g, b, a) = background ?? default;
        gl.ClearColor(r * a, g * a, b * a, a);
        gl.Clear(ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit));
        isDrawnOn = true;
    }

    /// <remarks>
    /// A new picture is softened straight into the texture, so that what is drawn over it joins the same pass and nothing
    /// waits for the softening to finish. The same pass keeps a copy of the softened picture aside, for as long as the
    /// scenes stand still and only what is drawn over them changes: a copy costs a fraction of softening again.
    /// </remarks>
    public void CopyTo(GpuTexture texture)
    {
        var wasSoftenedWhole = isDrawnOn && part is null;
        if (isDrawnOn)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, softenFrame);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
            if (part is { } box)
            {
                // What softens a pixel reads those around it, which may have changed.
                Cut(box.Grown(SofteningReach));
            }

            Soften();
            isDrawnOn = false;
        }

        part = null;
        gl.Disable(GLEnum.ScissorTest);
        gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        if (!wasSoftenedWhole)
        {
            gl.BindFramebuffer(GLEnum.ReadFramebuffer, softenedFrame);
            gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
            gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        }

        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>
    /// Softens only the part drawn since the last copy into a texture that holds that copy, with whatever was drawn over it,
    /// and into the copy kept aside, and leaves the texture bound as <see cref="CopyTo"/> does.
    /// </summary>
    /// <returns>The pixels that changed, over which what was drawn over the picture must be drawn again; or null, having
    /// done nothing, when the whole picture was drawn.</returns>
    public PixelBox? CopyPartTo(GpuTexture texture)
    {
        if (part is not { } box || !isDrawnOn)
        {
            return null;
        }

        var softened = box.Grown(SofteningReach).Within(new PixelBox(0, 0, Width, Height));
        gl.BindFramebuffer(GLEnum.Framebuffer, softenFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        Cut(softened);
        Soften();
        (isDrawnOn, part) = (false, null);
        gl.Disable(GLEnum.ScissorTest);
        gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        return softened;
    }

    /// <summary>Leaves a texture that holds the last picture copied out bound for drawing and reading, as that copy did.</summary>
    public void ShowAgain(GpuTexture texture)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    private void Cut(PixelBox box)
    {
        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(box.Within(new PixelBox(0, 0, Width, Height)));
    }

    private unsafe void Allocate(uint texture)
    {
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)Width, (uint)Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
    }

    /// <remarks>
    /// Most of a picture is flat, and a first pass that copies it marks in the depths, which the scenes need no more, the
    /// pixels on an edge. Only those blocks of pixels that hold one are then softened, each pixel as a single pass would.
    /// </remarks>
    private void Soften()
    {
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.Disable(GLEnum.Blend);
        gl.Disable(GLEnum.CullFace);
        gl.Disable(GLEnum.ClipDistance0);
        gl.BindTexture(GLEnum.Texture2D, color);
        gl.BindVertexArray(noVertices);
        gl.Enable(GLEnum.DepthTest);
        gl.DepthMask(true);
        gl.DepthFunc(GLEnum.Always);
        edgeMarks.Use();
        gl.DrawArrays(GLEnum.Triangles, 0, 3);

        gl.DepthMask(false);
        gl.DepthFunc(GLEnum.Less);
        edges.Use();
        edges.Set("texel", new Vector2(1f / Width, 1f / Height));
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        gl.DepthFunc(GLEnum.Lequal);
        gl.Disable(GLEnum.DepthTest);
    }
}
