using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Texture = Truffeline.Platform.Texture;

namespace Truffeline.Desktop;

/// <summary>
/// The driver's copies of meshes and textures: made on first use, kept up to date, and freed once out of use or once
/// nothing else holds what they copy.
/// </summary>
internal sealed class GpuAssets(GL gl)
{
    // Long enough to outlast a scene reload, and for an icon to survive a visit to another screen.
    private const int IdleFrames = 20 * GameTime.FramesPerSecond;

    // Looked up without holding the assets, so that a stage's own meshes and textures go with its scene.
    private readonly ConditionalWeakTable<Asset, GpuCopy> copies = [];
    private readonly List<GpuCopy> made = [];
    private readonly Dictionary<Texture, NativeBytes> staged = [];
    private readonly ConditionalWeakTable<Texture, StrongBox<PixelBox>> cores = [];
    private readonly Texture white = new(1, 1, [Color.White]);

    /// <summary>The game frame that is being drawn.</summary>
    public long Frame { get; set; }

    public int Count => made.Count;

    public bool Holds(Asset asset) => copies.TryGetValue(asset, out _);

    public GpuMesh Of(Mesh mesh)
    {
        var copy = (GpuMesh)(copies.TryGetValue(mesh, out var known) ? known : Keep(mesh, new GpuMesh(gl, mesh)));
        copy.Use(Frame, mesh);
        return copy;
    }

    /// <summary>The copy of a texture; for null, a white one.</summary>
    public GpuTexture Of(Texture? texture)
    {
        texture ??= white;
        if (copies.TryGetValue(texture, out var known))
        {
            var copy = (GpuTexture)known;
            copy.Use(Frame, texture);
            return copy;
        }

        var fresh = (GpuTexture)Keep(texture, new GpuTexture(gl, texture));
        if (staged.Remove(texture, out var bytes))
        {
            // Bytes made before an edit are not its pixels.
            using (bytes)
            {
                fresh.Use(Frame, texture, texture.Version == 0 ? bytes : null);
            }
        }
        else
        {
            fresh.Use(Frame, texture);
        }

        return fresh;
    }

    /// <summary>
    /// A new copy of a picture that the caller fills before anything draws with it, by <see cref="GpuTexture.Restore"/> or
    /// <see cref="GpuTexture.Clear"/>: the driver is not first given its pixels empty.
    /// </summary>
    public GpuTexture OfUnfilled(ModelPicture picture)
    {
        var fresh = (GpuTexture)Keep(picture, new GpuTexture(gl, picture));
        fresh.Adopt(Frame, picture);
        return fresh;
    }

    /// <summary>
    /// Makes new textures' bytes for the driver on all the cores at once, painting them first if need be: one after
    /// another they would hold up the first picture of a screen. Each is uploaded when it is first used.
    /// </summary>
    public void Stage(IReadOnlyList<Texture> textures)
    {
        var bytes = new NativeBytes?[textures.Count];
        Parallel.For(0, bytes.Length, i =>
        {
            _ = textures[i].Pixels;
            bytes[i] = GpuTexture.Stage(textures[i]);
            if (bytes[i] is not null && textures[i] is { FitsDisplay: true, Repeats: false } sprite)
            {
                cores.AddOrUpdate(sprite, new(OpaqueCore.Of(sprite.Pixels, sprite.Width, sprite.Height)));
            }
        });
        for (var i = 0; i < bytes.Length; i++)
        {
            if (bytes[i] is { } ready && !staged.TryAdd(textures[i], ready))
            {
                ready.Dispose();
            }
        }
    }

    /// <summary>
    /// The largest rectangle of texels, rows from the bottom up, that are wholly opaque in a sprite painted for the display,
    /// as it was when first painted; null for a texture not known so.
    /// </summary>
    public PixelBox? OpaqueCoreOf(Texture texture) =>
        texture.Version == 0 && cores.TryGetValue(texture, out var core) ? core.Value : null;

    public void Free(Asset asset)
    {
        if (copies.TryGetValue(asset, out var copy))
        {
            copies.Remove(asset);
            made.Remove(copy);
            copy.Dispose();
        }
    }

    public void FreeIdle()
    {
        // Bytes made for a texture that went unused are made again if it is.
        foreach (var bytes in staged.Values)
        {
            bytes.Dispose();
        }

        staged.Clear();
        for (var i = made.Count - 1; i >= 0; i--)
        {
            var copy = made[i];
            var isHeld = copy.Original.TryGetTarget(out var asset);

            // A restarted runtime counts its frames from zero again.
            if (!isHeld || Math.Abs(Frame - copy.LastUsed) > IdleFrames)
            {
                if (asset is not null)
                {
                    copies.Remove(asset);
                }

                (made[i], made[^1]) = (made[^1], made[i]);
                made.RemoveAt(made.Count - 1);
                copy.Dispose();
            }
        }
    }

    private GpuCopy Keep(Asset asset, GpuCopy copy)
    {
        copies.Add(asset, copy);
        made.Add(copy);
        return copy;
    }
}

/// <summary>What the driver holds for one asset. It refers to the asset only weakly, and is handed it when it is used.</summary>
internal abstract class GpuCopy(Asset original) : IDisposable
{
    private int? version;

    public WeakReference<Asset> Original { get; } = new(original);

    public long LastUsed { get; private set; }

    public abstract void Dispose();

    /// <summary>Notes a use, and answers whether the asset has changed since it was last uploaded.</summary>
    protected bool IsStale(long frame, int assetVersion)
    {
        LastUsed = frame;
        if (version == assetVersion)
        {
            return false;
        }

        version = assetVersion;
        return true;
    }
}
