using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>Remembers what a camera saw, so that a picture in which nothing has moved need not be drawn again.</summary>
internal sealed class LastView
{
    private readonly List<MeshDraw> meshes = [];
    private (Lens Lens, Color? Background, long Edits)? setting;

    /// <summary>Whether a view looks just like the one given before, which it replaces.</summary>
    public bool Repeats(View view)
    {
        var (edits, isLive) = (0L, false);
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(view.Meshes))
        {
            var texture = draw.Texture ?? draw.Material.Texture;
            edits += draw.Mesh.Version + (texture?.Version ?? 0);
            isLive |= texture is CameraTexture;
        }

        var now = (Lens.Of(view.Camera), view.Camera.Background, edits);
        var isSame = !isLive && now == setting
            && CollectionsMarshal.AsSpan(meshes).SequenceEqual(CollectionsMarshal.AsSpan(view.Meshes));
        setting = now;
        meshes.Clear();
        meshes.AddRange(view.Meshes);
        return isSame;
    }
}
