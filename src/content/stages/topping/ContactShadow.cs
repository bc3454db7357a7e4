using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>
/// A soft shade straight under something that waits just above a surface, which the light's own shadow, cast aslant,
/// leaves looking as if it floated.
/// </summary>
internal static class ContactShadow
{
    private const int Pixels = 64;

    private static readonly Mesh Patch = new(() => Meshes.Grid(1, 1));

    private static readonly Material Shade = new()
    {
        Name = "Contact shadow",
        IsLit = false,
        Blending = Blending.Alpha,
        Texture = new Texture(Pixels, Pixels, Paint),
    };

    /// <summary>Lays the shade flat on the parent, centred on a point, a given size across and deep.</summary>
    public static MeshView Lay(Node parent, Vector3 at, Vector2 size)
    {
        var view = parent.AddMesh("Contact shadow", Patch, Shade, at);
        (view.Node.LocalScale, view.CastsShadow) = (new(size.X, 1, size.Y), false);
        return view;
    }

    private static Pixel[] Paint() =>
    [
        .. Enumerable.Range(0, Pixels * Pixels).Select(index =>
        {
            var pixel = new Vector2(index % Pixels + 0.5f, index / Pixels + 0.5f);
            var fromMiddle = (pixel * 2 / Pixels - Vector2.One).Length();
            var darkness = 0.5f * MathF.Pow(Math.Max(1 - fromMiddle, 0), 1.6f);
            return (Pixel)(Palette.Dark with { A = darkness });
        }),
    ];
}
