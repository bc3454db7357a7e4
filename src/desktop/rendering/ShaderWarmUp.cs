using Silk.NET.OpenGL;
using Truffeline.Platform.Modelling;
using Texture = Truffeline.Platform.Texture;

namespace Truffeline.Desktop;

/// <summary>
/// Draws a throwaway card with each surface shader and set of switches that the first screen after the title card needs,
/// one a call, into a target of its own, and leaves the driver's state as it found it.
/// </summary>
/// <remarks>
/// Software OpenGL compiles a shader's code for the switches and targets it is drawn with only at its first draw, some
/// milliseconds each even from its cache on the disk: drawn here, in the title card's spare time, the first picture of the
/// shelf finds them compiled. Each card is drawn the way the scene's batches are, by the same painter and programs, into
/// a colour and depth of the display's formats, with a texture given smaller copies as painted ones are.
/// </remarks>
internal sealed class ShaderWarmUp : IDisposable
{
    private const int Side = 4;

    // The card, seen face on, fills the middle of the target.
    private static readonly Lens Sight = new(new Vector3(0, 0, -1), Quaternion.Identity, Vector2.One, 0.5f, 2);

    private readonly GL gl;
    private readonly MeshPainter meshes;
    private readonly GpuAssets assets;
    private readonly Texture painted = new(Side, Side, new Pixel[Side * Side]);
    private readonly Texture picture = new(Side + 2, Side + 2, new Pixel[(Side + 2) * (Side + 2)]);
    private readonly Mesh card = new(() => Meshes.Quad(1, 1));

    private readonly DrawQueue queue = new();
    private readonly List<MeshDraw> draws = [];
    private readonly ShadowReach nothingShadowed = new();
    private readonly Material[] needed;
    private int next;
    private (uint Frame, uint Color, uint Depth) target;

    public ShaderWarmUp(GL gl, MeshPainter meshes, GpuAssets assets)
    {
        (this.gl, this.meshes, this.assets) = (gl, meshes, assets);

        // The portraits under the shelf's cases, the cases themselves and the pictures of the confections in them, the
        // costliest first. The portraits' sides are powers of two and the pictures' are not, which the driver may compile
        // for apart.
        needed =
        [
            new() { Name = "warm-up painted", Texture = painted },
            new() { Name = "warm-up plain", Gloss = 0.4f },
            new() { Name = "warm-up picture", Texture = picture, IsLit = false, Blending = Blending.Alpha },
        ];
    }

    /// <summary>Whether every card has been drawn.</summary>
    public bool IsDone => next == needed.Length;

    /// <summary>Draws the next card, if any is left.</summary>
    public void DrawNext()
    {
        if (IsDone)
        {
            return;
        }

        var kept = KeptState.Read(gl);
        if (target.Frame == 0)
        {
            target = MakeTarget();
        }

        gl.BindFramebuffer(GLEnum.Framebuffer, target.Frame);
        gl.Viewport(0, 0, Side, Side);
        var material = needed[next++];
        draws.Add(new MeshDraw(card, 0, material, Matrix4x4.Identity, Color.White));
        queue.Fill(draws, Sight.ViewProjection, new Plane(Vector3.UnitZ, -Sight.Position.Z));
        draws.Clear();
        nothingShadowed.Aim(Matrix4x4.Identity);
        var shot = new Shot(Sight.ViewProjection, Sight.Position, Lighting.For(Sight), default, nothingShadowed);
        meshes.DrawSurfaces(queue, 0, queue.Count, shot);
        queue.Clear();
        kept.Restore(gl);
        if (IsDone)
        {
            Dispose();
        }
    }

    public void Dispose()
    {
        next = needed.Length;
        if (target.Frame != 0)
        {
            gl.DeleteFramebuffer(target.Frame);
            gl.DeleteTexture(target.Color);
            gl.DeleteRenderbuffer(target.Depth);
            target = default;
        }

        assets.Free(card);
        assets.Free(painted);
        assets.Free(picture);
    }

    private unsafe (uint, uint, uint) MakeTarget()
    {
        var (frame, color, depth) = (gl.GenFramebuffer(), gl.NewTexture(GLEnum.ClampToEdge), gl.GenRenderbuffer());
        gl.TexImage2D(GLEnum.Texture2D, 0, (int)GLEnum.Rgba8, Side, Side, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        gl.BindRenderbuffer(GLEnum.Renderbuffer, depth);
        gl.RenderbufferStorage(GLEnum.Renderbuffer, FilteredTarget.DepthFormat, Side, Side);
        gl.BindFramebuffer(GLEnum.Framebuffer, frame);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, color, 0);
        gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, depth);
        return (frame, color, depth);
    }

    /// <summary>The switches and bindings that a card's draw changes.</summary>
    private readonly record struct KeptState(
        int Frame, int ReadFrame, int Program, int Texture, int Renderbuffer, int VertexArray, int ArrayBuffer,
        Vector4 Viewport, bool DepthMask, int FrontFace, bool Blend, bool DepthTest, bool CullFace, bool ClipDistance)
    {
        public static KeptState Read(GL gl)
        {
            Span<int> viewport = stackalloc int[4];
            gl.GetInteger(GetPName.Viewport, viewport);
            gl.GetBoolean(GetPName.DepthWritemask, out var depthMask);
            return new(
                gl.GetInteger(GetPName.DrawFramebufferBinding),
                gl.GetInteger(GetPName.ReadFramebufferBinding),
                gl.GetInteger(GetPName.CurrentProgram),
                gl.GetInteger(GetPName.TextureBinding2D),
                gl.GetInteger(GetPName.RenderbufferBinding),
                gl.GetInteger(GetPName.VertexArrayBinding),
                gl.GetInteger(GetPName.ArrayBufferBinding),
                new Vector4(viewport[0], viewport[1], viewport[2], viewport[3]),
                depthMask,
                gl.GetInteger(GetPName.FrontFace),
                gl.IsEnabled(EnableCap.Blend),
                gl.IsEnabled(EnableCap.DepthTest),
                gl.IsEnabled(EnableCap.CullFace),
                gl.IsEnabled(EnableCap.ClipDistance0));
        }

        public void Restore(GL gl)
        {
            gl.BindFramebuffer(GLEnum.DrawFramebuffer, (uint)Frame);
            gl.BindFramebuffer(GLEnum.ReadFramebuffer, (uint)ReadFrame);
            gl.UseProgram((uint)Program);
            gl.BindTexture(GLEnum.Texture2D, (uint)Texture);
            gl.BindRenderbuffer(GLEnum.Renderbuffer, (uint)Renderbuffer);
            gl.BindVertexArray((uint)VertexArray);
            gl.BindBuffer(GLEnum.ArrayBuffer, (uint)ArrayBuffer);
            gl.Viewport((int)Viewport.X, (int)Viewport.Y, (uint)Viewport.Z, (uint)Viewport.W);
            gl.DepthMask(DepthMask);
            gl.FrontFace((GLEnum)FrontFace);
            gl.Switch(GLEnum.Blend, Blend);
            gl.Switch(GLEnum.DepthTest, DepthTest);
            gl.Switch(GLEnum.CullFace, CullFace);
            gl.Switch(GLEnum.ClipDistance0, ClipDistance);
        }
    }
}
