/*
 * Sculpts a guitar standing along y from a shaded box, a neck and a head. The fittings are laid
 * out on the face at positive z only, then mirrored to the other. Both the box's thickness and the
 * fittings' depth come from Face, so they move together.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

internal static class Guitar
{
    private const float Face = 0.15f;

    private static readonly Color Rosewood = Color.Hex(0x5A3220);

    /// <summary>Upright, and strung on both faces.</summary>
    public static Sculpture Sculpt()
    {
        Vector2[] side =
        [
            new(0.34f, -1.11f), new(0.56f, -0.82f), new(0.49f, -0.48f), new(0.33f, -0.24f), new(0.41f, 0.02f), new(0.28f, 0.24f),
        ];
        // Yields a reversed copy and leaves side untouched, because the outline lists side
        // forwards first and then returns down the mirrored flank.
        var otherSide = Enumerable.Reverse(side).Select(p => p with { X = -p.X });
        var outline = new Outline([new(0, -1.18f), .. side, new(0, 0.29f), .. otherSide]).Smoothed(4);
        // Shades by depth inside the outline: the first colour from 0.2 inwards, the second at the
        // rim, and an even mix at 0.1.
        var box = Shape.Plate(outline, 2 * Face, 0.06f).Painted(p =>
            Color.Blend(Color.Hex(0xF7B955), Color.Hex(0xB5501E), Trims.Ramp(-0.2f, 0, outline.Distance(new(p.X, p.Y)))));
        var neck = Shape.Box(new(0, 0.5f, 0), new(0.19f, 0.95f, 0.31f), 0.04f).Painted(Rosewood);
        var head = Shape.Box(new(0, 1.1f, 0), new(0.28f, 0.38f, 0.26f), 0.06f).Painted(Color.Hex(0xC9742E));
        // The pegs stay out of the mirroring: they lie on z = 0, where their copies would coincide
        // with them.
        return new(box, neck, head) { Cell = 0.05f, Trim = () => [Meshes.Join(Fittings()).BothSides(), .. Pegs()] };
    }

    /// <summary>
    /// The dark disc is thicker than the cream one beneath it, so it shows inside a cream ring.
    /// </summary>
    private static IEnumerable<MeshData> Fittings() =>
    [
        Meshes.Cylinder(0.2f, 0.016f, 0.005f).Turned(90, 0, 0).Moved(0, -0.2f, Face).Tinted(Palette.Cream),
        Meshes.Cylinder(0.165f, 0.026f, 0.005f).Turned(90, 0, 0).Moved(0, -0.2f, Face).Tinted(Trims.Ink),
        Meshes.RoundedBox(new(0.42f, 0.1f, 0.055f), 0.02f, 1).Moved(0, -0.75f, Face).Tinted(Rosewood),
        .. Enumerable.Range(0, 7).Select(i =>
            Meshes.Tube([new(-0.075f, 0.12f + i * 0.128f, Face), new(0.075f, 0.12f + i * 0.128f, Face)], 0.012f, 4)
                .Tinted(Palette.Gold)),
        .. new[] { -0.06f, -0.02f, 0.02f, 0.06f }.Select(x =>
            Meshes.Tube([new(x * 1.4f, -0.75f, Face + 0.024f), new(x, 1.02f, Face + 0.012f)], 0.007f, 4).Tinted(Palette.Cream)),
    ];

    private static IEnumerable<MeshData> Pegs() =>
        from row in Enumerable.Range(0, 3)
        from x in new[] { -0.18f, 0.18f }
        select Meshes.Sphere(0.045f, 8).Scaled(1.3f, 1, 1).Moved(x, 0.99f + row * 0.11f, 0).Tinted(Palette.Cream);
}
