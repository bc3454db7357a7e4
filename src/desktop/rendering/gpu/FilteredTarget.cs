using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>
/// A place to draw with one sample to a pixel, whose edges are softened by a filter before the picture is copied out.
/// Software OpenGL tests, writes and blends every sample on its own, so this costs about half of what four samples do.
/// Until it is cleared again, it keeps its picture to copy out again.
/// </summary>
/// <remarks>
/// A picture can be split across two contexts at a row: the rows below are drawn here, those above by the partner context
/// into a picture of its own, each with a few rows of the other's to spare for the filter, which reads across the split.
/// </remarks>
internal sealed class FilteredTarget(GL gl) : IDrawTarget
{
    /// <summary>Rows that each side of a split draws beyond it: the filter reads up to three away.</summary>
    public const int Overlap = 4;

    private readonly uint frame = gl.GenFramebuffer();
    private readonly uint color = gl.NewTexture(GLEnum.ClampToEdge);
    private readonly uint depth = gl.GenRenderbuffer();
    private readonly uint softenedFrame = gl.GenFramebuffer();
    private readonly uint softened = gl.NewTexture(GLEnum.ClampToEdge);
    private readonly uint copyFrame = gl.GenFramebuffer();
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly ShaderProgram edges = new(gl, "edges.vert", "edges.frag");
    private readonly uint topFrame = gl.GenFramebuffer();
    private bool isDrawnOn;
    private bool isSoftenedKept;
    private bool hasTop;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The picture of the rows above a split, for the partner context to draw into.</summary>
    public uint TopColor { get; } = gl.NewTexture(GLEnum.ClampToEdge);

    /// <summary>The depths of the rows above a split.</summary>
    public uint TopDepth { get; } = gl.GenRenderbuffer();

    /// <summary>The row from which the picture held is in <see cref="TopColor"/>, or 0 if it is all here.</summary>
    public int SplitRow { get; private set; }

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
            isDrawnOn = true;
            SplitRow = 0;
            if (hasTop)
            {
                AllocateTop();
            }
        }
    }

    public void Clear(Color? background)
    {
        if (background is null)
        {
            Join();
        }

        SplitRow = 0;
        ClearHere(background);
    }

    /// <summary>
    /// Binds the rows below a split and those just above, and clears them, to be drawn while the partner context draws the
    /// rest into <see cref="TopColor"/>, with the same background. Whatever draws here is cut at the rows; call
    /// <see cref="EndSplitDrawing"/> after it.
    /// </summary>
    public void BeginSplitDrawing(int row, Color? background)
    {
        if (!hasTop)
        {
            hasTop = true;
            AllocateTop();
        }

        // Drawn over, the rows above the split must hold what was there before.
        if (background is null && SplitRow != row)
        {
            Join();
            Copy(frame, topFrame, row - Overlap, Height);
        }

        SplitRow = row;
        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(0, 0, (uint)Width, (uint)(row + Overlap));
        ClearHere(background);
    }

    public void EndSplitDrawing() => gl.Disable(GLEnum.ScissorTest);

    /// <remarks>
    /// A new picture is softened straight into the texture, so that what is drawn over it joins the same pass and nothing
    /// waits for the softening to finish. The softened picture is kept aside only once it is copied out again.
    /// </remarks>
    public void CopyTo(GpuTexture texture)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        if (isDrawnOn)
        {
            Soften(copyFrame);
            (isDrawnOn, isSoftenedKept) = (false, false);
        }
        else
        {
            if (!isSoftenedKept)
            {
                Soften(softenedFrame);
                isSoftenedKept = true;
            }

            gl.BindFramebuffer(GLEnum.ReadFramebuffer, softenedFrame);
            gl.BindFramebuffer(GLEnum.DrawFramebuffer, copyFrame);
            gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
            gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        }

        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Puts the rows above a split into the picture here, so that it is whole again.</summary>
    private void Join()
    {
        if (SplitRow > 0)
        {
            Copy(topFrame, frame, SplitRow, Height);
            SplitRow = 0;
        }
    }

    private void Copy(uint from, uint to, int firstRow, int endRow)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
        gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            0, firstRow, Width, endRow, 0, firstRow, Width, endRow, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    private void ClearHere(Color? background)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.DepthMask(true);
        var (r, g, b, a) = background ?? default;
        gl.ClearColor(r * a, g * a, b * a, a);
        gl.Clear(ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit));
        isDrawnOn = true;
    }

    private void AllocateTop()
    {
        Allocate(TopColor);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, TopDepth);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.DepthComponent24, (uint)Width, (uint)Height);
        gl.BindFramebuffer(GLEnum.Framebuffer, topFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, TopColor, 0);
    }

    private unsafe void Allocate(uint texture)
    {
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, (uint)Width, (uint)Height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
    }

    private void Soften(uint target)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, target);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.Blend);
        gl.Disable(GLEnum.CullFace);
        gl.Disable(GLEnum.ClipDistance0);
        edges.Use();
        edges.Set("texel", new Vector2(1f / Width, 1f / Height));
        gl.BindVertexArray(noVertices);
        if (SplitRow == 0)
        {
            gl.BindTexture(GLEnum.Texture2D, color);
            gl.DrawArrays(GLEnum.Triangles, 0, 3);
            return;
        }

        gl.Enable(GLEnum.ScissorTest);
        foreach (var (picture, first, end) in (ReadOnlySpan<(uint, int, int)>)[(color, 0, SplitRow), (TopColor, SplitRow, Height)])
        {
            gl.Scissor(0, first, (uint)Width, (uint)(end - first));
            gl.BindTexture(GLEnum.Texture2D, picture);
            gl.DrawArrays(GLEnum.Triangles, 0, 3);
        }

        gl.Disable(GLEnum.ScissorTest);
    }
}
