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
    private int unflushed;
    private (PictureParts Parts, Matrix4x4 Projection, Vector2 Size)? only;

    /// <summary>What has been drawn since the counts were last taken.</summary>
    public PictureCounts Counts { get; } = new();

    /// <summary>Has surfaces drawn only where they may cover parts of the picture, or everywhere again given none.</summary>
    public void DrawOnly(PictureParts? parts, in Matrix4x4 projection, Vector2 size) =>
        only = parts is not null ? (parts, projection, size) : null;

    public void DrawDepths(DrawQueue queue, in Matrix4x4 projection)
    {
        gl.Enable(GLEnum.DepthTest);
        gl.Disable(GLEnum.Blend);
        depthOnly.Use();
        depthOnly.Set("viewProjection", projection);
        for (var place = 0; place < queue.Count;)
        {
            place = DrawRun(depthOnly, queue, place, queue.Count, isShadow: true);
        }
    }

    /// <summary>Draws the queue's meshes from one place up to another.</summary>
    public void DrawSurfaces(DrawQueue queue, int start, int end, in Shot shot)
    {
        gl.Enable(GLEnum.DepthTest);
        for (var place = start; place < end;)
        {
            var batch = queue[place].Batch;
            gl.Switch(GLEnum.Blend, batch.Blending != Blending.Opaque);
            gl.DepthMask(batch.Blending == Blending.Opaque);
            if (batch.Texture is not null)
            {
                assets.Of(batch.Texture).Bind();
            }

            var isShadowed = batch.Material.IsLit && MayBeShadowed(queue, place, end, shot.Shadows);
            place = DrawRun(surfaces.Use(batch, shot, isShadowed), queue, place, end, isShadow: false);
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
    private int DrawRun(ShaderProgram program, DrawQueue queue, int start, int end, bool isShadow)
    {
        instances.Clear();
        var place = start;
        for (; place < end && queue[place].Group == queue[start].Group; place++)
        {
            if (isShadow || only is not { } part || part.Parts.Overlaps(PixelBox.Covering(queue[place].Bounds, part.Projection, part.Size)))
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
        gl.Switch(GLEnum.CullFace, !batch.Material.IsDoubleSided);
        gl.FrontFace(batch.IsMirrored ? GLEnum.Ccw : GLEnum.CW);
        gl.Switch(GLEnum.ClipDistance0, batch.ClipPlane is not null);
        program.Set("clipPlane", batch.ClipPlane?.AsVector4() ?? Vector4.UnitW);
        var triangles = assets.Of(batch.Mesh).Draw(batch.Slot, instances);
        unflushed += triangles;
        Counts.Add(triangles, isShadow);
        if (unflushed > TrianglesPerFlush)
        {
            gl.Flush();
            unflushed = 0;
        }

        return place;
    }
}
