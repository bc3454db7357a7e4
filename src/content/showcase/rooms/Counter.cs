/*
 * Builds the room around a case on show, from two fixed meshes, a papered wall and two props. The
 * meshes are static and shared, while each call of Build makes a new tree of nodes. Counter and
 * wall are measured from FrontZ and WallZ, so moving either one carries the woodwork along, but
 * not the jar and the cake.
 */
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The inside of the shop: the counter on which a case is shown, its top at y = 0, and the wall behind it.</summary>
internal static class Counter
{
    private const float Width = 26;
    private const float FrontZ = -4.4f;
    private const float WallZ = 6.5f;

    private static readonly Color Panelling = Color.Hex(0x7CCBAA);

    private static readonly Material Marble = new()
    {
        Marble = [Color.Hex(0xFFF8EE), Color.Hex(0xFBEDDF)],
        MarbleScale = 0.3f,
        Gloss = 0.35f,
    };

    /// <summary>
    /// Runs from FrontZ to 0.4 behind the wall, so that no gap shows between them: 11.3 deep about
    /// z = 1.25, which is -4.4 to 6.9. Half its thickness down, its upper face is at y = 0.
    /// </summary>
    private static readonly Mesh Top = new(() =>
        Meshes.RoundedBox(new(Width, 0.5f, WallZ - FrontZ + 0.4f), 0.2f).Moved(0, -0.25f, (WallZ + FrontZ + 0.4f) / 2));

    /// <summary>
    /// The front stands 0.4 behind the edge of the top, which overhangs it. Seven panels of 2.7 at
    /// steps of 3.2 leave gaps of 0.5. Colours are in the vertices, so one material serves all the
    /// pieces.
    /// </summary>
    private static readonly Mesh Woodwork = new(() => Meshes.Join(
    [
        Meshes.Quad(Width, 12).Moved(0, -6.2f, FrontZ + 0.4f).Tinted(Panelling),
        Meshes.RoundedBox(new(Width, 0.16f, 0.3f), 0.06f, 1).Moved(0, -0.62f, FrontZ + 0.2f).Tinted(Palette.Gold),
        .. Enumerable.Range(-3, 7).Select(i => Meshes.RoundedBox(new(2.7f, 7, 0.3f), 0.12f, 1)
            .Moved(i * 3.2f, -4.7f, FrontZ + 0.4f).Tinted(Panelling.Lighter(0.25f))),
        Meshes.Quad(Width, 2.2f).Moved(0, 1.1f, WallZ - 0.05f).Tinted(Palette.Cream),
        Meshes.RoundedBox(new(Width, 0.25f, 0.4f), 0.1f, 1).Moved(0, 2.2f, WallZ).Tinted(Palette.Wood),
        Patisserie.Valance(Width, 24, Palette.Pink).Moved(0, 9.1f, WallZ - 0.3f),
        Meshes.RoundedBox(new(Width, 0.4f, 0.9f), 0.15f, 1).Moved(0, 9.7f, WallZ - 0.2f).Tinted(Palette.Cream),
    ]));

    public static Node Build()
    {
        var room = new Node("Counter");
        room.Add(new SightGroup { Radius = 20 });
        room.AddMesh("Top", Top, Marble).CastsShadow = false;
        room.AddMesh("Woodwork", Woodwork, Materials.Satin).CastsShadow = false;
        room.AddWall(Signs.Stripes, Color.Hex(0xC9F2DF), new(0, 10, WallZ), new(Width, 20), repeat: 1.3f);

        // Beside the case on show and whole in the closest view of it, seen through its side panes.
        room.AddMesh("Jar", Props.Jar, Materials.Glazed, new(-4.2f, 0, 4.8f), new(0, -15, 0), scale: 1.3f);
        // At this scale the cake is about 2.6 high, and its stand ends short of the wall.
        room.AddMesh("Cake", Patisserie.Cake, Materials.Satin, new(4.3f, 0, 4.9f), scale: 0.75f);
        return room;
    }
}
