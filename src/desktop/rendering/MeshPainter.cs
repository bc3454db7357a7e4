using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>Draws queued meshes, with one call for each run of the same batch.</summary>
internal sealed class MeshPainter(GL gl, GpuAssets assets)
{
    // Software OpenGL fills pixels on other cores, but only starts on them when it is flushed. Flushed more often, it
    // keeps more batches of sorted triangles in memory at once, some megabytes each.
    private const int TrianglesPerFlush = 20_000;

    private readonly SurfaceShaders surfaces = new(gl);
    private readonly ShaderProgram depthOnly = new(gl, "surface.vert", "depth.frag", "DEPTH_ONLY");
    private readonly List<MeshInstance> instances = [];
    private readonly Sight sight = new();
    private int unflushed;
    private (PictureParts Parts, Matrix4x4 Projection, Vector2 Size)? only;
    private (Plane View, float Distance)? hidden;

    // What the last run left switched, while a pass draws; others change the same switches between passes.
    private RunSwitches? switches;

    /// <summary>What has been drawn since the counts were last taken.</summary>
    public PictureCounts Counts { get; } = new();

    /// <summary>Has surfaces drawn only where they may cover parts of the picture, or everywhere again given none.</summary>
    public void DrawOnly(PictureParts? parts, in Matrix4x4 projection, Vector2 size) =>
        only = parts is not null ? (parts, projection, size) : null;

    /// <summary>
    /// Has surfaces left out that lie wholly beyond a distance along the view, which something drawn after them hides, or
    /// none again given no distance.
    /// </summary>
    /// <param name="view">The plane through the lens, square to the view, from which the distance is measured.</param>
    public void HideBeyond(Plane view, float? distance) =>
        hidden = distance is { } beyond && float.IsFinite(beyond) ? (view, beyond) : null;

    public void DrawDepths(DrawQueue queue, in Matrix4x4 projection)
    {
        gl.Enable(GLEnum.DepthTest);
        gl.Disable(GLEnum.Blend);
        depthOnly.Use();
        depthOnly.Set("viewProjection", projection);
        sight.Aim(projection);
        switches = null;
        for (var place = 0; place < queue.Count;)
        {
            place = DrawRun(depthOnly, queue, place, queue.Count, sight, isShadow: true);
        }
    }

    /// <summary>Draws the queue's meshes from one place up to another.</summary>
    public void DrawSurfaces(DrawQueue queue, int start, int end, in Shot shot)
    {
        gl.Enable(GLEnum.DepthTest);
        switches = null;
        bool? wasOpaque = null;
        if (only is { } part)
        {
            sight.Narrow(part.Projection, part.Parts, part.Size);
        }
        else
        {
            sight.Aim(shot.ViewProjection);
        }

        for (var place = start; place < end;)
        {
            var batch = queue[place].Batch;
            var isOpaque = batch.Blending == Blending.Opaque;
            if (isOpaque != wasOpaque)
            {
                gl.Switch(GLEnum.Blend, !isOpaque);
                gl.DepthMask(isOpaque);
                wasOpaque = isOpaque;
            }

            if (batch.Texture is not null)
            {
                assets.Of(batch.Texture).Bind();
            }

            var isShadowed = batch.Material.IsLit && MayBeShadowed(queue, place, end, shot.Shadows);
            place = DrawRun(surfaces.Use(batch, shot, isShadowed), queue, place, end, sight, isShadow: false);
        }
    }

    private static bool MayBeShadowed(DrawQueue queue, int start, int end, ShadowReach? shadows)
    {
        for (var place = start; place < end && queue[place].Group == queue[start].Group; place++)
        {
            if (shadows is null || shadows.MayShadow(queue[place].Bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Answers the place after the run.</summary>
    private int DrawRun(ShaderProgram program, DrawQueue queue, int start, int end, Sight sight, bool isShadow)
    {
        instances.Clear();
        var place = start;
        for (; place < end && queue[place].Group == queue[start].Group; place++)
        {
            if (isShadow || (!IsHidden(queue[place].Bounds)
                && (only is not { } part || part.Parts.Overlaps(PixelBox.Covering(queue[place].Bounds, part.Projection, part.Size)))))
            {
                instances.Add(queue[place].Instance);
            }
        }

        if (instances.Count == 0)
        {
            // Copies that go unused for a while are freed, and this one is still shown.
            assets.Of(queue[start].Batch.Mesh);
            return place;
        }

        var batch = queue[start].Batch;
        var now = RunSwitches.Of(batch);
        if (switches?.IsCulled != now.IsCulled)
        {
            gl.Switch(GLEnum.CullFace, now.IsCulled);
        }

        if (switches?.IsMirrored != now.IsMirrored)
        {
            gl.FrontFace(now.IsMirrored ? GLEnum.Ccw : GLEnum.CW);
        }

        if (switches?.IsClipped != now.IsClipped)
        {
            gl.Switch(GLEnum.ClipDistance0, now.IsClipped);
        }

        switches = now;
        program.Set("clipPlane", batch.ClipPlane?.AsVector4() ?? Vector4.UnitW);
        var triangles = assets.Of(batch.Mesh).Draw(batch.Slot, instances, sight);
        unflushed += triangles;
        Counts.Add(triangles, isShadow);
        if (unflushed > TrianglesPerFlush)
        {
            gl.Flush();
            unflushed = 0;
        }

        return place;
    }

    private bool IsHidden(in Bounds bounds) =>
        hidden is { } beyond && CoveringCanvas.Depths(beyond.View, bounds).Nearest > beyond.Distance;

    /// <summary>The switches that a run of one batch sets before it is drawn.</summary>
    private readonly record struct RunSwitches(bool IsCulled, bool IsMirrored, bool IsClipped)
    {
        public static RunSwitches Of(in Batch batch) =>
            new(!batch.Material.IsDoubleSided, batch.IsMirrored, batch.ClipPlane is not null);
    }
}
