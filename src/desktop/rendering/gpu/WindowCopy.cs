using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>
/// Copies a picture into the window's framebuffer with a shader of the game's own. Software OpenGL would copy it with a
/// shader of its own, which it compiles anew at every launch: a first picture that waits some 35 ms for it. It keeps the
/// game's shaders on the disk between launches.
/// </summary>
internal sealed class WindowCopy(GL gl)
{
    private readonly ShaderProgram program = new(gl, "edges.vert", "window.frag");
    private readonly uint noVertices = gl.GenVertexArray();

    /// <summary>Draws the picture into an area of the framebuffer that is bound for drawing, leaving no texture bound.</summary>
    public void Draw(uint picture, Letterbox area)
    {
        var (left, bottom, width, height) = area;
        gl.Viewport(left, bottom, (uint)width, (uint)height);
        gl.Disable(GLEnum.Blend);
        gl.Disable(GLEnum.DepthTest);
        gl.Disable(GLEnum.CullFace);
        gl.Disable(GLEnum.ScissorTest);
        gl.Disable(GLEnum.ClipDistance0);
        program.Use();
        program.Set("corner", new Vector2(left, bottom));
        gl.BindTexture(GLEnum.Texture2D, picture);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(GLEnum.Triangles, 0, 3);
        gl.BindTexture(GLEnum.Texture2D, 0);
    }
}
