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
    private readonly uint softened = gl.NewTexture(GLEnum.ClampToEdge);
    private readonly uint copyFrame = gl.GenFramebuffer();
    private readonly uint softenFrame = gl.GenFramebuffer();
    private readonly uint noVertices = gl.GenVertexArray();
    private readonly ShaderProgram edges = new(gl, "edges.vert", "edges.frag");
    private readonly ShaderProgram edgeMarks = new(gl, "edges.vert", "edges.frag", "MARKING");
    private readonly PictureParts marked = new();
    private readonly List<Vector2> unmarked = [];
    private readonly uint unmarkedLayout = gl.GenVertexArray();
    private readonly uint unmarkedCorners = gl.GenBuffer();
    private ShaderProgram? copy;
    private ShaderProgram? rectangles;
    private bool isDrawnOn;
    private PictureParts? part;

    /// <summary>How far from a pixel softening reads: its neighbours, and the stretch along an edge, filtered.</summary>
    public const int SofteningReach = 4;

    // A call costs the game's thread about what the driver's threads spend on this many pixels of marking and more:
    // marking is cut into rectangles only where each call more saves at least as many.
    private const int PixelsACall = 4096;

    /// <summary>
    /// The depths' and marks' format: software OpenGL compiles a shader anew for each, so whatever warms shaders for this
    /// target draws into one of the same.
    /// </summary>
    public const GLEnum DepthFormat = GLEnum.Depth24Stencil8;

    public int Width { get; private set; }

    public int Height { get; private set; }

    private PixelBox Whole => new(0, 0, Width, Height);

    public void Resize(int width, int height)
    {
        if ((width, height) != (Width, Height))
        {
            (Width, Height) = (width, height);
            Allocate(color);
            Allocate(softened);
            gl.BindRenderbuffer(GLEnum.Renderbuffer, depth);
            gl.RenderbufferStorage(GLEnum.Renderbuffer, DepthFormat, (uint)width, (uint)height);
            gl.BindFramebuffer(GLEnum.Framebuffer, frame);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, depth);
            gl.BindFramebuffer(GLEnum.Framebuffer, softenFrame);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment1, GLEnum.Texture2D, softened, 0);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, depth);
            gl.DrawBuffers([GLEnum.ColorAttachment0, GLEnum.ColorAttachment1]);

            // The interface drawn again over the parts is held to them by the same marks.
            gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, depth);
            isDrawnOn = true;
        }
    }

    /// <summary>
    /// Has the next picture drawn, cleared and softened only within parts of it, and keeps the last one's elsewhere: the
    /// parts are marked in the stencil as it is cleared, and the scissor around them and the stencil test stay on while
    /// the scenes are drawn, until the picture is copied out.
    /// </summary>
    public void DrawOnly(PictureParts parts) => part = parts;

    /// <summary>
    /// The rectangles that what is drawn over the picture once it is copied out paints over wholly, or none. The scenes
    /// are not drawn where softening would read nothing of them but for those pixels, nor softened there; what the
    /// picture and the copy kept aside hold there is left as it was.
    /// </summary>
    public IReadOnlyList<PixelBox> Cover { get; set; } = [];

    public void Clear(Color? background)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        gl.DepthMask(true);
        var (r, g, b, a) = background ?? default;
        gl.ClearColor(r * a, g * a, b * a, a);
        var cleared = ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit);
        if (part is { } parts)
        {
            // Unmarked but for the parts, of which nothing is drawn but what the stencil lets through.
            gl.StencilMask(0xff);
            Cut(parts.Bounds);
            gl.ClearStencil(0);
            gl.Clear(ClearBufferMask.StencilBufferBit);
            gl.ClearStencil(1);
            foreach (var box in parts.Boxes)
            {
                Cut(box);
                gl.Clear(cleared | ClearBufferMask.StencilBufferBit);
            }

            Unmark(SofteningReach, parts.Bounds);
            Cut(parts.Bounds);
            HoldToMarks();
        }
        else if (Cover.Count > 0)
        {
            gl.StencilMask(0xff);
            gl.ClearStencil(1);
            gl.Clear(cleared | ClearBufferMask.StencilBufferBit);
            Unmark(SofteningReach, Whole);
            gl.Disable(GLEnum.ScissorTest);
            HoldToMarks();
        }
        else
        {
            gl.Clear(cleared);
        }

        isDrawnOn = true;
    }

    void IDrawTarget.CopyTo(GpuTexture texture) => CopyTo(texture, null);

    /// <summary>
    /// Copies the picture out into a texture, whole or, where the texture holds the last picture copied out with what was
    /// drawn over it since, only where either changed.
    /// </summary>
    /// <param name="changedOver">Where what is drawn over the picture changed, given only while the texture holds the last.</param>
    /// <returns>The pixels copied, over which what is drawn over the picture must be drawn again.</returns>
    /// <remarks>
    /// A new picture is softened straight into the texture, so that what is drawn over it joins the same pass and nothing
    /// waits for the softening to finish. The same pass keeps a copy of the softened picture aside, for as long as the
    /// scenes stand still and only what is drawn over them changes: a copy costs a fraction of softening again.
    /// </remarks>
    public PixelBox CopyTo(GpuTexture texture, PixelBox? changedOver)
    {
        var (wasSoftenedWhole, whole) = (isDrawnOn && part is null, Whole);
        var copied = wasSoftenedWhole || changedOver is not { } over ? whole
            : over.Including(isDrawnOn && part is { } drawn ? drawn.Bounds : PixelBox.None).Within(whole);
        if (isDrawnOn)
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, softenFrame);
            gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
            if (part is { } parts)
            {
                // The parts hold the pixels around those that changed, as far as softening reads.
                Cut(parts.Bounds);
            }

            Soften();
            isDrawnOn = false;
        }

        part = null;
        gl.Disable(GLEnum.StencilTest);
        gl.Disable(GLEnum.ScissorTest);
        gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        if (!wasSoftenedWhole && !copied.IsEmpty)
        {
            CopyKept(copied);
        }

        return copied;
    }

    /// <summary>
    /// Softens only the parts drawn since the last copy into a texture that holds that copy, with whatever was drawn over
    /// it, and into the copy kept aside, and leaves the texture bound as <see cref="CopyTo"/> does, with the stencil test on
    /// the parts until <see cref="EndParts"/>.
    /// </summary>
    /// <returns>The box around the pixels that changed, over which what was drawn over the picture must be drawn again;
    /// or null, having done nothing, when the whole picture was drawn.</returns>
    public PixelBox? CopyPartTo(GpuTexture texture)
    {
        if (part is not { } parts || !isDrawnOn)
        {
            return null;
        }

        gl.BindFramebuffer(GLEnum.Framebuffer, softenFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        Cut(parts.Bounds);
        Soften();
        (isDrawnOn, part) = (false, null);
        gl.Disable(GLEnum.ScissorTest);
        gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
        return parts.Bounds;
    }

    /// <summary>Lets what is drawn next reach every pixel again.</summary>
    public void EndParts() => gl.Disable(GLEnum.StencilTest);

    /// <summary>Leaves a texture that holds the last picture copied out bound for drawing and reading, as that copy did.</summary>
    public void ShowAgain(GpuTexture texture)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, copyFrame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, texture.Handle, 0);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Draws the softened picture kept aside into the bound frame within a box, pixel for pixel, as the window's copy does.</summary>
    /// <remarks>
    /// Drawn rather than blitted: software OpenGL copies a blit's pixels on the thread that calls it, and a draw's on the
    /// threads that fill pixels.
    /// </remarks>
    private void CopyKept(PixelBox box)
    {
        Cut(box);
        gl.Disable(GLEnum.Blend);
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.CullFace);
        gl.Disable(GLEnum.ClipDistance0);
        copy ??= new ShaderProgram(gl, "edges.vert", "window.frag");
        copy.Use();
        copy.Set("corner", Vector2.Zero);
        gl.BindTexture(GLEnum.Texture2D, softened);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        gl.Disable(GLEnum.ScissorTest);
    }

    /// <summary>
    /// Unmarks the covered rectangles within a box, each shrunk by a number of pixels, in one call: a clear cut to each
    /// would cost the calling thread a call of its own.
    /// </summary>
    private void Unmark(int shrunk, PixelBox within)
    {
        unmarked.Clear();
        foreach (var box in Cover)
        {
            if (box.Grown(-shrunk).Within(within) is { IsEmpty: false } inner)
            {
                Vector2 low = new(inner.Left, inner.Bottom), high = new(inner.Right, inner.Top);
                unmarked.AddRange([low, new(high.X, low.Y), high, low, high, new(low.X, high.Y)]);
            }
        }

        if (unmarked.Count == 0)
        {
            return;
        }

        if (rectangles is null)
        {
            rectangles = new ShaderProgram(gl, "rectangles.vert", "depth.frag");
            gl.BindVertexArray(unmarkedLayout);
            gl.BindBuffer(GLEnum.ArrayBuffer, unmarkedCorners);
            gl.DescribeFloats<Vector2>(attribute: 0, count: 2, offset: 0);
        }

        gl.Disable(GLEnum.ScissorTest);
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.Blend);
        gl.Disable(GLEnum.CullFace);
        gl.Disable(GLEnum.ClipDistance0);
        gl.ColorMask(false, false, false, false);
        gl.Enable(GLEnum.StencilTest);
        gl.StencilMask(0xff);
        gl.StencilFunc(GLEnum.Always, 0, 0xff);
        gl.StencilOp(GLEnum.Keep, GLEnum.Keep, GLEnum.Replace);
        rectangles.Use();
        rectangles.Set("size", new Vector2(Width, Height));
        gl.BindVertexArray(unmarkedLayout);
        gl.Fill(GLEnum.ArrayBuffer, unmarkedCorners, unmarked, GLEnum.StreamDraw);
        gl.DrawArrays(GLEnum.Triangles, 0, (uint)unmarked.Count);
        gl.ColorMask(true, true, true, true);
    }

    private void HoldToMarks()
    {
        gl.Enable(GLEnum.StencilTest);
        gl.StencilFunc(GLEnum.Equal, 1, 0xff);
        gl.StencilOp(GLEnum.Keep, GLEnum.Keep, GLEnum.Keep);
    }

    /// <summary>
    /// The rectangles to mark for softening in a picture drawn whole under what the interface covers, or null to mark
    /// wherever the scissor lets the pass through: parts drawn again are marked within the box around them, since each
    /// call more costs the game's thread what the driver's save.
    /// </summary>
    private IReadOnlyList<PixelBox>? MarkedBoxes()
    {
        if (part is not null || Cover.Count == 0)
        {
            return null;
        }

        var whole = Whole;
        marked.Clear(new Vector2(Width, Height));
        marked.Mark(whole);
        foreach (var box in Cover)
        {
            marked.Unmark(box);
        }

        marked.Join();
        return whole.Area - marked.Area >= (marked.Boxes.Count - 1L) * PixelsACall ? marked.Boxes : null;
    }

    private void Cut(PixelBox box)
    {
        gl.Enable(GLEnum.ScissorTest);
        gl.Scissor(box.Within(Whole));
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
        if (Cover.Count > 0)
        {
            // Softening reads the pixels around one, so only the covered pixels themselves are left out of it.
            var within = part?.Bounds ?? Whole;
            Unmark(0, within);
            Cut(within);
            HoldToMarks();
        }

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
        if (MarkedBoxes() is { } boxes)
        {
            // Marking writes depths, so the driver shades every pixel that it passes over: it passes over none that the
            // interface covers.
            foreach (var box in boxes)
            {
                Cut(box);
                gl.DrawArrays(GLEnum.Triangles, 0, 3);
            }

            Cut(Whole);
        }
        else
        {
            gl.DrawArrays(GLEnum.Triangles, 0, 3);
        }

        gl.DepthMask(false);
        gl.DepthFunc(GLEnum.Less);
        edges.Use();
        edges.Set("texel", new Vector2(1f / Width, 1f / Height));
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        gl.DepthFunc(GLEnum.Lequal);
        gl.Disable(GLEnum.DepthTest);
    }
}
