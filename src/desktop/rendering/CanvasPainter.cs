using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Truffeline.Platform.Texture;

namespace Truffeline.Desktop;

/// <summary>Draws a canvas's quads, with one call for each run that shares a texture and a clip.</summary>
internal sealed class CanvasPainter
{
    private readonly GL gl;
    private readonly GpuAssets assets;
    private readonly ShaderProgram program;
    private readonly uint layout;
    private readonly uint buffer;
    private readonly List<Corner> corners = [];
    private readonly List<int> sent = [];

    /// <summary>
    /// The pixels, if not all, that the quads may change: the clips of the quads are cut to them, and the scissor is left on
    /// them until they are none again.
    /// </summary>
    public PixelBox? Only
    {
        get;
        set
        {
            field = value;
            if (value is null)
            {
                gl.Disable(GLEnum.ScissorTest);
            }
        }
    }

    public CanvasPainter(GL gl, GpuAssets assets)
    {
        (this.gl, this.assets) = (gl, assets);
        program = new ShaderProgram(gl, "canvas.vert", "canvas.frag");
        (layout, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(GLEnum.ArrayBuffer, buffer);
        gl.DescribeFloats<Corner>(attribute: 0, count: 2, offset: 0);
        gl.DescribeFloats<Corner>(attribute: 1, count: 2, offset: 8);
        gl.DescribePixel<Corner>(attribute: 2, offset: 16);
    }

    /// <param name="targetSize">The size in pixels of what is drawn on; the display is stretched over it.</param>
    /// <param name="depth">The projected depth at which nearer meshes hide the canvas, or null to draw over everything.</param>
    /// <param name="first">The first of the quads to draw, those before it being covered by it or already drawn.</param>
    /// <returns>How many quads it sent to the driver.</returns>
    public int Draw(CanvasPass canvas, Vector2 targetSize, float? depth = null, int first = 0)
    {
        var quads = CollectionsMarshal.AsSpan(canvas.Quads)[first..];
        Upload(quads, targetSize / Display.Size);
        program.Use();
        program.Set("displaySizeAndDepth", new Vector3(Display.Size, depth ?? 0));
        gl.Switch(GLEnum.DepthTest, depth is not null);
        gl.DepthMask(false);
        gl.Enable(GLEnum.Blend);
        gl.Disable(GLEnum.CullFace);
        gl.Disable(GLEnum.ClipDistance0);
        gl.Enable(GLEnum.ScissorTest);

        for (int start = 0, end = 1; start < sent.Count; end++)
        {
            ref readonly var leading = ref quads[sent[start]];
            if (end == sent.Count || quads[sent[end]].Texture != leading.Texture || quads[sent[end]].Clip != leading.Clip)
            {
                assets.Of(leading.Texture).Bind();
                Cut(leading.Clip, targetSize);
                gl.DrawArrays(GLEnum.Triangles, start * 6, (uint)(end - start) * 6);
                start = end;
            }
        }

        if (Only is { } only)
        {
            gl.Scissor(only);
        }
        else
        {
            gl.Disable(GLEnum.ScissorTest);
        }

        return sent.Count;
    }

    private void Upload(ReadOnlySpan<UiQuad> quads, Vector2 scale)
    {
        corners.Clear();
        sent.Clear();
        Texture? shown = null;
        for (var place = 0; place < quads.Length; place++)
        {
            // A quad wholly outside the pixels drawn on would change none, and the driver would set it up all the same.
            ref readonly var quad = ref quads[place];
            if (Only is { } only && !PixelBox.Covering(quad, scale).Overlaps(only))
            {
                // Its texture is still shown, and would otherwise go when unused for a while.
                if (quad.Texture != shown)
                {
                    shown = quad.Texture;
                    assets.Of(shown);
                }

                continue;
            }

            sent.Add(place);
            Pixel color = quad.Color;
            foreach (var corner in (ReadOnlySpan<UiCorner>)[quad.A, quad.B, quad.C, quad.A, quad.C, quad.D])
            {
                corners.Add(new Corner(corner.Position, corner.Uv, color));
            }
        }

        if (sent.Count > 0)
        {
            gl.BindVertexArray(layout);
            gl.Fill(GLEnum.ArrayBuffer, buffer, corners, GLEnum.StreamDraw);
        }
    }

    private void Cut(Vector4 clip, Vector2 targetSize)
    {
        var box = PixelBox.OfClip(clip, targetSize / Display.Size, targetSize);
        gl.Scissor(Only is { } only ? box.Within(only) : box);
    }

    private readonly record struct Corner(Vector2 Position, Vector2 Uv, Pixel Color);
}
