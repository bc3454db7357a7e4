using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Truffeline.Desktop;

/// <summary>
/// Names a model picture by everything that it draws and by the builds of the code that draws it, so that two pictures
/// with one name come out the same, in any launch.
/// </summary>
internal static class StillDigest
{
    private static readonly Guid[] Builds =
    [
        typeof(StillDigest).Assembly.ManifestModule.ModuleVersionId,
        typeof(MeshDraw).Assembly.ManifestModule.ModuleVersionId,
    ];

    /// <summary>The name of a picture's pixels, or null for one that shows a picture drawn here, which has no digest.</summary>
    /// <param name="draws">The model's meshes as it is to be drawn.</param>
    public static string? Of(ModelPicture still, List<MeshDraw> draws)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Append(hash, Builds.AsSpan());
        Append(hash, still.Width);
        Append(hash, still.Height);
        Append(hash, still.ViewAngles);
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(draws))
        {
            if (!Append(hash, draw.Texture) || !Append(hash, draw.Material))
            {
                return null;
            }

            hash.AppendData(draw.Mesh.Digest());
            Append(hash, draw.Slot);
            Append(hash, draw.World);
            Append(hash, draw.Tint);
            Append(hash, draw.Tiling);
            Append(hash, draw.TextureOffset);
            Append(hash, draw.CastsShadow ? 1 : 0);
            Append(hash, draw.ClipPlane.HasValue ? 1 : 0);
            Append(hash, draw.ClipPlane.GetValueOrDefault());
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static bool Append(IncrementalHash hash, Material material)
    {
        Append(hash, material.Color);
        Append(hash, material.Gloss);
        Append(hash, material.Metal);
        Append(hash, material.Tiling);
        Append(hash, material.MarbleScale);
        Append(hash, (material.IsLit ? 1 : 0) | (material.IsDoubleSided ? 2 : 0));
        Append(hash, (int)material.Blending);
        Append(hash, material.Marble.Count);
        foreach (var colour in material.Marble)
        {
            Append(hash, colour);
        }

        return Append(hash, material.Texture);
    }

    private static bool Append(IncrementalHash hash, Texture? texture)
    {
        switch (texture)
        {
            case null:
                Append(hash, 0);
                return true;
            case ModelPicture or CameraTexture:
                return false;
            default:
                Append(hash, texture.Width);
                Append(hash, texture.Height);
                Append(hash, texture.Repeats ? 1 : 0);
                hash.AppendData(texture.Digest());
                return true;
        }
    }

    // Numbers, and structures of floats alone, which have no gaps between their fields to hold stray bytes.
    private static void Append<T>(IncrementalHash hash, T value)
        where T : unmanaged => Append(hash, new ReadOnlySpan<T>(in value));

    private static void Append<T>(IncrementalHash hash, ReadOnlySpan<T> values)
        where T : unmanaged => hash.AppendData(MemoryMarshal.AsBytes(values));
}
