using Silk.NET.OpenGL;
using Texture = Truffeline.Platform.Texture;

namespace Truffeline.Desktop;

/// <summary>The driver's copies of meshes and textures: made on first use, kept up to date, and freed once out of use.</summary>
internal sealed class GpuAssets(GL gl)
{
    // Long enough to outlast a scene reload, and for an icon to survive a visit to another screen.
    private const int IdleFrames = 20 * GameTime.FramesPerSecond;

    private readonly Dictionary<Asset, GpuCopy> copies = [];
    private readonly Texture white = new(1, 1, [Color.White]);

    /// <summary>The game frame that is being drawn.</summary>
    public long Frame { get; set; }

    public int Count => copies.Count;

    public bool Holds(Asset asset) => copies.ContainsKey(asset);

    public GpuMesh Of(Mesh mesh)
    {
        var copy = (GpuMesh)(copies.GetValueOrDefault(mesh) ?? (copies[mesh] = new GpuMesh(gl, mesh)));
        copy.Use(Frame, mesh.Version);
        return copy;
    }

    /// <summary>The copy of a texture; for null, a white one.</summary>
    public GpuTexture Of(Texture? texture)
    {
        texture ??= white;
        var copy = (GpuTexture)(copies.GetValueOrDefault(texture) ?? (copies[texture] = new GpuTexture(gl, texture)));
        copy.Use(Frame, texture.Version);
        return copy;
    }

    public void Free(Asset asset)
    {
        if (copies.Remove(asset, out var copy))
        {
            copy.Dispose();
        }
    }

    public void FreeIdle()
    {
        foreach (var (asset, copy) in copies)
        {
            // A restarted runtime counts its frames from zero again.
            if (Math.Abs(Frame - copy.LastUsed) > IdleFrames)
            {
                Free(asset);
            }
        }
    }
}

internal abstract class GpuCopy : IDisposable
{
    private int? version;

    public long LastUsed { get; private set; }

    public void Use(long frame, int assetVersion)
    {
        LastUsed = frame;
        if (version != assetVersion)
        {
            version = assetVersion;
            Upload();
        }
    }

    public abstract void Dispose();

    protected abstract void Upload();
}
