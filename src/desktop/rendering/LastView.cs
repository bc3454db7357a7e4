using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// Remembers what a camera saw, so that a picture in which nothing has moved need not be drawn again. It knows assets by
/// their numbers, so that it keeps no unloaded scene alive.
/// </summary>
internal sealed class LastView
{
    private readonly List<SeenMesh> meshes = [];
    private readonly List<SeenQuad> quads = [];
    private (Lens Lens, Color? Background, long Edits)? setting;

    /// <summary>The picture in which the view was last given, and its place among the views drawn on the display.</summary>
    public (long Picture, int Place) Shown { get; set; } = (-1, -1);

    /// <summary>Whether a view, with the canvases that stand in it, looks just like the one given before, which it replaces.</summary>
    public bool Repeats(View view, List<CanvasPass> canvases)
    {
        var (edits, isLive, isSame) = (0L, false, true);
        var draws = CollectionsMarshal.AsSpan(view.Meshes);
        for (var i = 0; i < draws.Length; i++)
        {
            edits += draws[i].Mesh.Version + EditsOf(draws[i].Texture ?? draws[i].Material.Texture, ref isLive);
            isSame = isSame && i < meshes.Count && meshes[i] == SeenMesh.Of(draws[i]);
        }

        isSame &= RepeatsQuads(canvases, view.Camera, ref edits, ref isLive);
        var now = (Lens.Of(view.Camera), view.Camera.Background, edits);
        isSame = isSame && !isLive && now == setting && draws.Length == meshes.Count;
        setting = now;
        if (!isSame)
        {
            Remember(draws, view.Camera, canvases);
        }

        return isSame;
    }

    // Compares the quads of the canvases that stand in a camera's picture.
    private bool RepeatsQuads(List<CanvasPass> canvases, Camera? camera, ref long edits, ref bool isLive)
    {
        var (count, isSame) = (0, true);
        foreach (var canvas in canvases)
        {
            if (canvas.Camera == camera)
            {
                foreach (ref readonly var quad in CollectionsMarshal.AsSpan(canvas.Quads))
                {
                    edits += EditsOf(quad.Texture, ref isLive);
                    isSame = isSame && count < quads.Count && quads[count] == SeenQuad.Of(canvas.Distance, quad);
                    count++;
                }
            }
        }

        return isSame && count == quads.Count;
    }

    // A camera's texture may have been drawn again in this very picture.
    private static int EditsOf(Texture? texture, ref bool isLive)
    {
        isLive |= texture is CameraTexture;
        return texture?.Version ?? 0;
    }

    private void Remember(ReadOnlySpan<MeshDraw> draws, Camera? camera, List<CanvasPass> canvases)
    {
        meshes.Clear();
        foreach (ref readonly var draw in draws)
        {
            meshes.Add(SeenMesh.Of(draw));
        }

        quads.Clear();
        foreach (var canvas in canvases)
        {
            if (canvas.Camera == camera)
            {
                foreach (ref readonly var quad in CollectionsMarshal.AsSpan(canvas.Quads))
                {
                    quads.Add(SeenQuad.Of(canvas.Distance, quad));
                }
            }
        }
    }

    private readonly record struct SeenMesh(
        long Mesh,
        int Slot,
        long Material,
        Matrix4x4 World,
        Color Tint,
        long Texture,
        Vector2 Tiling,
        Vector2 TextureOffset,
        Plane? ClipPlane,
        bool CastsShadow)
    {
        public static SeenMesh Of(in MeshDraw draw) => new(
            draw.Mesh.Serial,
            draw.Slot,
            draw.Material.Serial,
            draw.World,
            draw.Tint,
            draw.Texture?.Serial ?? 0,
            draw.Tiling,
            draw.TextureOffset,
            draw.ClipPlane,
            draw.CastsShadow);
    }

    private readonly record struct SeenQuad(float Distance, UiCorner A, UiCorner B, UiCorner C, UiCorner D, Color Color, long Texture, Vector4 Clip)
    {
        public static SeenQuad Of(float distance, in UiQuad quad) =>
            new(distance, quad.A, quad.B, quad.C, quad.D, quad.Color, quad.Texture?.Serial ?? 0, quad.Clip);
    }
}
