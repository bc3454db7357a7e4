using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>
/// Splits a scene on the display at a row between the window's context and its partner, which draw the meshes on their own
/// sides at the same time, each on its own thread. Software OpenGL shades the vertices and sorts the triangles into tiles
/// on the thread that hands them over, which is most of what a busy picture costs, so two threads sharing that take about
/// half as long. Every pixel is drawn from the same meshes and shadows as it would be by one context.
/// </summary>
internal sealed class SplitDrawing
{
    /// <summary>A scene of fewer triangles is drawn whole: handing half of it over costs more than it saves.</summary>
    private const int FewestTriangles = 2_000;

    private readonly GL gl;
    private readonly PartnerContext partner;
    private readonly GpuAssets assets;
    private readonly ShadowMap shadows;
    private readonly DrawQueue below = new();
    private readonly DrawQueue above = new();
    private readonly Action drawAbove;
    private MeshPainter? painter;
    private FilteredTarget target = null!;
    private Shot shot;
    private Color? background;
    private int row;
    private nint drawnBefore;
    private uint frame;
    private (int Width, int Height) attached;

    public SplitDrawing(GL gl, PartnerContext partner, GpuAssets assets, ShadowMap shadows)
    {
        (this.gl, this.partner, this.assets, this.shadows) = (gl, partner, assets, shadows);
        drawAbove = DrawAbove;
    }

    /// <summary>What the partner has drawn since the counts were last taken.</summary>
    public PictureCounts Counts { get; } = new();

    /// <summary>Whether a queue holds enough to be worth splitting.</summary>
    public static bool IsWorthSplitting(DrawQueue queue)
    {
        var triangles = 0;
        for (var place = 0; place < queue.Count && triangles < FewestTriangles; place++)
        {
            triangles += queue[place].Batch.Mesh.IndexCount / 3;
        }

        return triangles >= FewestTriangles;
    }

    /// <summary>Draws a queue on the display, whose shadows are drawn, as <see cref="IDrawTarget.Clear"/> would begin it.</summary>
    public void Draw(MeshPainter own, FilteredTarget display, DrawQueue queue, in Shot picture, Color? clearTo)
    {
        (target, shot, background) = (display, picture, clearTo);
        row = Math.Clamp((display.Height / 2 + 8) / 16 * 16, FilteredTarget.Overlap, display.Height - FilteredTarget.Overlap);
        below.FillFrom(queue, Rows(picture.ViewProjection, 0, row + FilteredTarget.Overlap));
        above.FillFrom(queue, Rows(picture.ViewProjection, row - FilteredTarget.Overlap, display.Height));

        // Only this context may upload, and the partner must see the uploads, the shadows and the rows it draws over.
        for (var place = 0; place < above.Count; place++)
        {
            var batch = above[place].Batch;
            assets.Of(batch.Mesh);
            if (batch.Texture is not null)
            {
                assets.Of(batch.Texture);
            }
        }

        display.BeginSplitDrawing(row, clearTo);
        drawnBefore = gl.FenceSync(GLEnum.SyncGpuCommandsComplete, 0u);
        gl.Flush();
        partner.Start(drawAbove);
        try
        {
            own.DrawSurfaces(below, 0, below.Count, picture);
            display.EndSplitDrawing();
        }
        finally
        {
            partner.Wait();
            gl.DeleteSync(drawnBefore);
            below.Clear();
            above.Clear();
        }
    }

    /// <summary>A projection that shows, of another, only the rows from one to another.</summary>
    private Matrix4x4 Rows(in Matrix4x4 projection, int first, int end)
    {
        var (low, high) = (2f * first / target.Height - 1, 2f * end / target.Height - 1);
        var rows = Matrix4x4.Identity;
        (rows.M22, rows.M42) = (2 / (high - low), -(low + high) / (high - low));
        return projection * rows;
    }

    // On the partner's thread, with its context current.
    private void DrawAbove()
    {
        var on = partner.Gl;
        if (painter is null)
        {
            painter = new MeshPainter(on, assets, context: 1);
            on.DepthFunc(GLEnum.Lequal);
            on.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
            on.ActiveTexture(GLEnum.Texture0 + ShadowMap.TextureUnit);
            on.BindTexture(GLEnum.Texture2D, shadows.Texture);
            on.ActiveTexture(GLEnum.Texture0);
            frame = on.GenFramebuffer();
        }

        foreach (var layout in assets.PartnerLeftovers)
        {
            on.DeleteVertexArray(layout);
        }

        assets.PartnerLeftovers.Clear();
        on.BindFramebuffer(GLEnum.Framebuffer, frame);
        if (attached != (target.Width, target.Height))
        {
            attached = (target.Width, target.Height);
            on.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, target.TopColor, 0);
            on.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, target.TopDepth);
        }

        on.ClientWaitSync(drawnBefore, 0u, ulong.MaxValue);
        var first = row - FilteredTarget.Overlap;
        on.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
        on.Enable(GLEnum.ScissorTest);
        on.Scissor(0, first, (uint)target.Width, (uint)(target.Height - first));
        on.DepthMask(true);
        var (r, g, b, a) = background ?? default;
        on.ClearColor(r * a, g * a, b * a, a);
        on.Clear(ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit));
        painter.DrawSurfaces(above, 0, above.Count, shot);
        Counts.Include(painter.Counts);
        painter.Counts.Reset();
        on.Disable(GLEnum.ScissorTest);
        on.Finish();
    }
}
