using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>Furnishings that the shop's rooms share, painted in their vertices.</summary>
internal static class Patisserie
{
    /// <summary>A tiered cake on a stand, resting on y = 0 and about 3.4 units high.</summary>
    public static readonly Mesh Cake = new(() => Meshes.Join(
        Meshes.Lathe([new(0, 0), new(0.6f, 0), new(0.14f, 0.25f), new(0.16f, 0.6f), new(1.3f, 0.72f), new(0, 0.8f)], 20)
            .Tinted(Palette.Gold),
        Tier(1.1f, Palette.Milk, Palette.Cream).Moved(0, 0.8f, 0),
        Tier(0.8f, Palette.Pink, Palette.Dark).Moved(0, 1.55f, 0),
        Tier(0.5f, Palette.White, Palette.Ruby).Moved(0, 2.3f, 0),
        Meshes.Sphere(0.2f, 10).Moved(0, 3.25f, 0).Tinted(Color.Hex(0xE02F4A))));

    /// <summary>A striped cloth edge that hangs in scallops, centred on the origin and facing -z.</summary>
    public static MeshData Valance(float width, int stripes, Color color)
    {
        var pitch = width / stripes;
        var flap = Meshes.Fill(Outline.RoundedRect(pitch, pitch * 1.5f, pitch * 0.49f)).Turned(-90, 0, 0)
            .Select(vertex => vertex with { Position = vertex.Position with { Y = Math.Min(vertex.Position.Y, pitch * 0.4f) } });
        return Meshes.Join(Enumerable.Range(0, stripes).Select(i =>
            flap.Moved((i + 0.5f) * pitch - width / 2, 0, 0).Tinted(i % 2 == 0 ? color : Color.White)));
    }

    private static MeshData Tier(float radius, Color sponge, Color icing) => Meshes.Join(
    [
        Meshes.Cylinder(radius, 0.75f, 0.1f, 18).Moved(0, 0.375f, 0).Tinted(sponge),
        Meshes.Cylinder(radius + 0.03f, 0.2f, 0.09f, 18).Moved(0, 0.68f, 0).Tinted(icing),
        .. Enumerable.Range(-3, 7).Select(i => Meshes.Sphere(0.13f, 6).Scaled(1, 1.4f + i % 2 * 0.4f, 0.6f)
            .Moved(0, 0.56f, -radius).Turned(0, i * 26, 0).Tinted(icing)),
    ]);
}
