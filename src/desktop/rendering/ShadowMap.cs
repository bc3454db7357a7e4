using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>The depths of the scene as the key light sees it. It stays bound to its own texture unit.</summary>
internal sealed unsafe class ShadowMap
{
    /// <summary>Texels along a side. The filter is measured in texels, so fewer of them make softer shadows.</summary>
    public const int Size = 1024;

    /// <summary>The map's reach along the light, in texels.</summary>
    public const int Depth = Size * 8;

    public const int TextureUnit = 1;

    /// <summary>
    /// The fewest triangles worth keeping depths of aside: below that, drawing them costs less than copying the map.
    /// </summary>
    private const int FewestStandingTriangles = 4_000;

    private readonly GL gl;
    private readonly uint map;
    private readonly uint frame;
    private readonly uint standingMap;
    private readonly uint standingFrame;
    private readonly ConditionalWeakTable<Camera, ShadowFit> fits = [];
    private readonly DrawQueue casters = new();
    private readonly DrawQueue part = new();
    private readonly List<bool> isStanding = [];
    private readonly HashSet<DrawnCaster> drawn = [];
    private readonly HashSet<DrawnCaster> seen = [];
    private readonly HashSet<DrawnCaster> standing = [];
    private readonly List<DrawnCaster> order = [];
    private Matrix4x4 drawnProjection;

    /// <summary>Where the map drawn last can darken anything.</summary>
    public ShadowReach Reach { get; } = new();

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        gl.ActiveTexture(GLEnum.Texture0 + TextureUnit);
        (map, frame) = NewMap(gl);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.ActiveTexture(GLEnum.Texture0);
        (standingMap, standingFrame) = NewMap(gl);
    }

    /// <summary>Draws the shadows on what a lens sees, and answers the matrix from the world to the map's texels.</summary>
    /// <param name="camera">Whose lens it is, or null for a still.</param>
    /// <remarks>
    /// The depths of casters that stand still are kept aside, so that a picture in which a few things move draws only those
    /// over a copy. Depths are kept by the nearest, whatever the order, so the map comes out as if all were drawn at once.
    /// </remarks>
    public Matrix4x4 Draw(
        MeshPainter painter, List<MeshDraw> draws, DrawQueue seenByLens, in Lens lens, Vector3 toLight, Camera? camera)
    {
        // Each camera keeps a scale of map of its own, and a still, drawn once, keeps none: otherwise a still taken between
        // two pictures of a scene could change the scale of its shadows, and a still would depend on what came before it.
        var fit = camera is null ? new ShadowFit() : fits.GetOrCreateValue(camera);
        var worldToMap = fit.Aim(lens, toLight, seenByLens);
        var projection = worldToMap * Matrix4x4.CreateScale(2f / Size, 2f / Size, 2f / Depth)
            * Matrix4x4.CreateTranslation(-Vector3.One);
        casters.Fill(draws, projection, new Plane(-toLight, 0), castersOnly: true);
        Reach.Aim(worldToMap);
        for (var place = 0; place < casters.Count; place++)
        {
            Reach.Add(casters[place].Bounds);
        }

        var isSameAim = projection == drawnProjection;
        drawnProjection = projection;
        Collect();
        if (isSameAim && seen.SetEquals(drawn))
        {
            casters.Clear();
            return worldToMap;
        }

        if (!isSameAim || standing.Count == 0 || !standing.IsSubsetOf(seen))
        {
            Choose(painter, projection, isSameAim);
        }

        isStanding.Clear();
        for (var place = 0; place < casters.Count; place++)
        {
            isStanding.Add(standing.Contains(order[place]));
        }

        if (standing.Count > 0)
        {
            // A plain copy of the texels: a blit would have the driver compile shaders of its own for it.
            gl.CopyImageSubData(
                standingMap, GLEnum.Texture2D, 0, 0, 0, 0, map, GLEnum.Texture2D, 0, 0, 0, 0, Size, Size, 1);
        }

        Begin(frame, isCleared: standing.Count == 0);
        part.FillFrom(casters, isStanding, marked: false);
        painter.DrawDepths(part, projection);
        part.Clear();
        casters.Clear();
        drawn.Clear();
        drawn.UnionWith(seen);
        return worldToMap;
    }

    private static (uint Texture, uint Frame) NewMap(GL gl)
    {
        var texture = gl.NewTexture(GLEnum.ClampToEdge);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.DepthComponent16, Size, Size, 0, GLEnum.DepthComponent, GLEnum.UnsignedShort, null);
        var frame = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return (texture, frame);
    }

    private void Collect()
    {
        seen.Clear();
        order.Clear();
        for (var place = 0; place < casters.Count; place++)
        {
            var caster = DrawnCaster.Of(casters[place]);
            order.Add(caster);
            seen.Add(caster);
        }
    }

    // Those that have not moved since the last picture are likely to stay where they are, and are drawn aside.
    private void Choose(MeshPainter painter, in Matrix4x4 projection, bool isSameAim)
    {
        standing.Clear();
        isStanding.Clear();
        var triangles = 0;
        for (var place = 0; place < casters.Count; place++)
        {
            var stands = isSameAim && drawn.Contains(order[place]);
            isStanding.Add(stands);
            triangles += stands ? casters[place].Batch.Mesh.IndexCount / 3 : 0;
        }

        if (triangles < FewestStandingTriangles)
        {
            return;
        }

        for (var place = 0; place < casters.Count; place++)
        {
            if (isStanding[place])
            {
                standing.Add(order[place]);
            }
        }

        Begin(standingFrame, isCleared: true);
        part.FillFrom(casters, isStanding, marked: true);
        painter.DrawDepths(part, projection);
        part.Clear();
    }

    private void Begin(uint target, bool isCleared)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, target);
        gl.Viewport(0, 0, Size, Size);
        gl.DepthMask(true);
        if (isCleared)
        {
            gl.Clear(ClearBufferMask.DepthBufferBit);
        }
    }

    /// <summary>A caster as it was drawn, by its assets' numbers, so that a destroyed scene's meshes are not kept alive.</summary>
    private readonly record struct DrawnCaster(
        long Mesh,
        int Version,
        int Slot,
        long Material,
        long Texture,
        Plane? ClipPlane,
        Blending Blending,
        bool IsMirrored,
        MeshInstance Instance,
        Bounds Bounds,
        float Depth)
    {
        public static DrawnCaster Of(in QueuedMesh caster)
        {
            var batch = caster.Batch;
            return new(
                batch.Mesh.Serial,
                batch.Mesh.Version,
                batch.Slot,
                batch.Material.Serial,
                batch.Texture?.Serial ?? 0,
                batch.ClipPlane,
                batch.Blending,
                batch.IsMirrored,
                caster.Instance,
                caster.Bounds,
                caster.Depth);
        }
    }
}
