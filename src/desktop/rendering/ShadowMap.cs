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

    private readonly GL gl;
    private readonly uint frame;
    private readonly ShadowFit fit = new();
    private readonly DrawQueue casters = new();
    private readonly List<DrawnCaster> drawn = [];
    private Matrix4x4 drawnProjection;

    public ShadowMap(GL gl)
    {
        this.gl = gl;
        gl.ActiveTexture(GLEnum.Texture0 + TextureUnit);
        var texture = gl.NewTexture(GLEnum.ClampToEdge);
        gl.TexImage2D(
            GLEnum.Texture2D, 0, (int)GLEnum.DepthComponent32f, Size, Size, 0, GLEnum.DepthComponent, GLEnum.Float, null);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.ActiveTexture(GLEnum.Texture0);

        frame = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    /// <summary>Draws the shadows on what a lens sees, and answers the matrix from the world to the map's texels.</summary>
    public Matrix4x4 Draw(MeshPainter painter, List<MeshDraw> draws, DrawQueue seen, in Lens lens, Vector3 toLight)
    {
        var worldToMap = fit.Aim(lens, toLight, seen);
        var projection = worldToMap * Matrix4x4.CreateScale(2f / Size, 2f / Size, 2f / Depth)
            * Matrix4x4.CreateTranslation(-Vector3.One);
        casters.Fill(draws, projection, new Plane(-toLight, 0), castersOnly: true);
        if (HoldsDepthsOf(projection))
        {
            casters.Clear();
            return worldToMap;
        }

        Remember(projection);
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.Viewport(0, 0, Size, Size);
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        painter.DrawDepths(casters, projection);
        casters.Clear();
        return worldToMap;
    }

    // Whether the map already holds these casters' depths, from a picture in which nothing that casts a shadow moved.
    private bool HoldsDepthsOf(in Matrix4x4 projection)
    {
        if (projection != drawnProjection || casters.Count != drawn.Count)
        {
            return false;
        }

        for (var place = 0; place < casters.Count; place++)
        {
            if (DrawnCaster.Of(casters[place]) != drawn[place])
            {
                return false;
            }
        }

        return true;
    }

    private void Remember(in Matrix4x4 projection)
    {
        drawnProjection = projection;
        drawn.Clear();
        for (var place = 0; place < casters.Count; place++)
        {
            drawn.Add(DrawnCaster.Of(casters[place]));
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
