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

    // What a sketch leaves out is built by the code of every assembly of the game's, so it names their builds as well.
    private static readonly Lazy<Guid[]> AllBuilds = new(() =>
    [
        .. Builds,
        .. AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name is { } name
                && (name.StartsWith("Truffeline", StringComparison.OrdinalIgnoreCase) || name.StartsWith("Nimbral", StringComparison.Ordinal)))
            .Select(assembly => assembly.ManifestModule.ModuleVersionId)
            .Order(),
    ]);

    /// <summary>The name of a picture's pixels, or null for one that shows a picture drawn here, which has no digest.</summary>
    /// <param name="draws">The model's meshes as it is to be drawn.</param>
    public static string? Of(ModelPicture still, List<MeshDraw> draws)
    {
        using var hash = Begin(still, Builds);
        foreach (ref readonly var draw in CollectionsMarshal.AsSpan(draws))
        {
            if (!Append(hash, draw.Texture) || !Append(hash, draw.Material))
            {
                return null;
            }

            hash.AppendData(draw.Mesh.Digest());
            Append(hash, draw.Slot);
            AppendPlacing(hash, draw.World, draw.Tint, draw.Tiling, draw.TextureOffset, draw.CastsShadow, draw.ClipPlane);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>
    /// A name for a picture from all that it draws but its meshes' triangles, which it needs none of them built for: the
    /// same model in another launch of the same build has the same sketch. Two pictures may share one, so it only tells
    /// which picture was taken of it before. Null for a still without a <see cref="ModelPicture.SketchName"/>, and where
    /// <see cref="Of"/> would be.
    /// </summary>
    /// <param name="parts">The model's enabled mesh views.</param>
    public static string? SketchOf(ModelPicture still, IEnumerable<MeshView> parts)
    {
        if (still.SketchName is not { } sketchName)
        {
            return null;
        }

        using var hash = Begin(still, AllBuilds.Value);
        AppendText(hash, sketchName);
        foreach (var part in parts)
        {
            var world = part.Node.WorldMatrix;
            if (part.Mesh is not { } mesh || part.Materials.Length == 0 || world.GetDeterminant() == 0)
            {
                continue;
            }

            if (!Append(hash, part.Texture))
            {
                return null;
            }

            Append(hash, part.Materials.Length);
            foreach (var material in part.Materials)
            {
                if (!Append(hash, material))
                {
                    return null;
                }
            }

            AppendText(hash, mesh.Name);
            AppendPlacing(hash, world, part.Tint, part.Tiling, part.TextureOffset, part.CastsShadow, part.ClipPlane);
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>Whether a text could be a name made here, and so name a file of the folder and nothing else.</summary>
    public static bool IsName(ReadOnlySpan<char> text) =>
        text.Length == 2 * SHA256.HashSizeInBytes && !text.ContainsAnyExcept("0123456789abcdef");

    private static IncrementalHash Begin(ModelPicture still, Guid[] builds)
    {
        var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Append(hash, builds.Length);
        Append(hash, builds.AsSpan());
        Append(hash, still.Width);
        Append(hash, still.Height);
        Append(hash, still.ViewAngles);
        return hash;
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

    /// <summary>Where and how a mesh is drawn, which a picture's name and its sketch both take in.</summary>
    private static void AppendPlacing(
        IncrementalHash hash, in Matrix4x4 world, Color tint, Vector2 tiling, Vector2 offset, bool castsShadow, Plane? clip)
    {
        Append(hash, world);
        Append(hash, tint);
        Append(hash, tiling);
        Append(hash, offset);
        Append(hash, castsShadow ? 1 : 0);
        Append(hash, clip.HasValue ? 1 : 0);
        Append(hash, clip.GetValueOrDefault());
    }

    private static void AppendText(IncrementalHash hash, string text)
    {
        Append(hash, text.Length);
        hash.AppendData(System.Text.Encoding.UTF8.GetBytes(text));
    }

    // Numbers, and structures of floats alone, which have no gaps between their fields to hold stray bytes.
    private static void Append<T>(IncrementalHash hash, T value)
        where T : unmanaged => Append(hash, new ReadOnlySpan<T>(in value));

    private static void Append<T>(IncrementalHash hash, ReadOnlySpan<T> values)
        where T : unmanaged => hash.AppendData(MemoryMarshal.AsBytes(values));
}
