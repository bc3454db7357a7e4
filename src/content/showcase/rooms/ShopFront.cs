/*
 * Builds the street side of the shop under a given node and returns the viewpoint with the two
 * door nodes. The static meshes are joined from small tinted parts made by Block and Upright; Add
 * places them, hangs the painted name and the cakes, and calls AddDoor once for each leaf. Heights
 * count up from the ground at y = 0, and the street lies towards negative z, so a part with a
 * lower z stands nearer the viewer. Methods that take a side get -1 for left or 1 for right and
 * multiply x by it.
 */
using SkiaSharp;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>The shop from the street, where a title is shown. Its doors slide apart to let the camera in.</summary>
internal sealed record ShopFront(Node Viewpoint, Node LeftDoor, Node RightDoor)
{
    /// <summary>The doorstep, placed so that the way to the counter leads through the door.</summary>
    public static readonly Vector3 Place = new(0, 5.2f, -26);

    /// <summary>
    /// The width of one leaf. The opening is two leaves wide, from x = -3 to 3, and Wing starts its
    /// wall at that edge, so a change here moves both.
    /// </summary>
    private const float DoorWidth = 3;
    private const float DoorHeight = 8.4f;
    /// <summary>
    /// How far the middle of each window is from the middle of the door. Sill, flower box and cake
    /// share it and so stay in line.
    /// </summary>
    private const float WindowX = 5.5f;

    private static readonly Color Paint = Color.Hex(0x7CCBAA);
    private static readonly Color Lamplight = Color.Hex(0xFFE9B8);
    private static readonly Texture Name = Texture.Paint(1024, 256, PaintName);

    /// <summary>
    /// Each wing covers x from 3 to 12, which gives the 24 of the upper wall. That wall is centred
    /// half its height above the doors, so it runs from 8.4 to 15, where the cream ledge sits. The
    /// gold plate is 0.5 larger than the dark one in front of it and shows as a rim of 0.25.
    /// </summary>
    private static readonly Mesh Facade = new(() => Meshes.Join(
    [
        .. new[] { -1, 1 }.Select(Wing),
        Block(new(24, 6.6f, 0.6f), new(0, DoorHeight + 3.3f, 0), Paint),
        Block(new(24, 0.6f, 1.6f), new(0, 15, 0), Palette.Cream),
        Upright(Outline.RoundedRect(13.4f, 3.3f, 1.2f), 0.4f).Moved(0, 12.75f, -0.5f).Tinted(Palette.Gold),
        Upright(Outline.RoundedRect(12.9f, 2.8f, 1), 0.4f).Moved(0, 12.75f, -0.62f).Tinted(Palette.Dark),
        Block(new(7.4f, 0.3f, 2.4f), new(0, 0.1f, -0.8f), Palette.Ruby),
    ]));

    /// <summary>
    /// Fifteen tubes, 1.1 apart, follow the same curve out over the street. Subtracting 7 centres
    /// them, from x = -7.7 to 7.7, and as both 0 and 14 are even, the stripes at the two ends are
    /// pink.
    /// </summary>
    private static readonly Mesh Awning = new(() => Meshes.Join(
    [
        .. Enumerable.Range(0, 15).Select(i => Meshes.Tube(
                [new Vector3(0, 10.3f, 0), new(0, 10.1f, -1), new(0, 9.55f, -1.9f), new(0, 8.9f, -2.2f)], 0.58f, 10)
            .Moved((i - 7) * 1.1f, 0, 0).Tinted(i % 2 == 0 ? Color.Hex(0xF2789F) : Color.White)),
    ]));

    /// <summary>
    /// Modelled as the left leaf, with its knob at positive x, towards the middle of the doorway.
    /// Frame, pane and heart step forward from z = -0.12 to -0.25, so that each shows in front of
    /// the last.
    /// </summary>
    private static readonly Mesh Door = new(() => Meshes.Join(
        Block(new(DoorWidth, DoorHeight, 0.24f), new(0, DoorHeight / 2, 0), Color.Hex(0x9A5F3A)),
        Upright(Outline.RoundedRect(2.2f, 4.4f, 0.9f), 0.1f).Moved(0, 5.4f, -0.12f).Tinted(Palette.Gold),
        Upright(Outline.RoundedRect(1.95f, 4.15f, 0.8f), 0.1f).Moved(0, 5.4f, -0.17f).Tinted(Lamplight),
        Ornaments.Heart(Palette.Ruby).Moved(0, 5.4f, -0.25f),
        Block(new(2.1f, 1.8f, 0.2f), new(0, 1.6f, -0.1f), Color.Hex(0xB5794C)),
        Meshes.Sphere(0.18f, 10).Moved(1.15f, 3.1f, -0.3f).Tinted(Palette.Gold)));

    private static readonly Mesh Pavement = new(() => Meshes.Grid(30, 44).Moved(0, 0, -21.5f));

    public static ShopFront Add(Node front)
    {
        front.Add(new SightGroup { Offset = new(0, 4, -20), Radius = 25 });
        front.AddMesh("Facade", Facade, Materials.Satin).CastsShadow = false;
        front.AddMesh("Awning", Awning, Materials.Matte).CastsShadow = false;
        // With a height of 12 around y = 21 this wall starts at 15, where the facade ends.
        front.AddWall(Signs.Diamonds, Color.Hex(0xFFCFD6), new(0, 21, 0.1f), new(24, 12), repeat: 1.6f);
        var pavement = front.AddMesh("Pavement", Pavement, Signs.Diamonds);
        (pavement.Tint, pavement.Tiling, pavement.CastsShadow) = (Color.Hex(0xFBE3D0), new(12, 17), false);
        // The scale of 11.6 by 2.9 has the 4 to 1 shape of the 1024 by 256 texture, so the letters
        // aren't stretched. Change them together.
        var name = front.AddMesh("Name", Signs.Square, Signs.Print, new(0, 12.75f, -0.9f));
        (name.Texture, name.Node.LocalScale) = (Name, new(11.6f, 2.9f, 1));
        // The cake's height goes with the sill in Wing, whose top is at 2.8 + 0.175 = 2.975. Move
        // one and the other has to follow.
        foreach (var side in new[] { -1, 1 })
        {
            front.AddMesh("Cake", Patisserie.Cake, Materials.Satin, new(side * WindowX, 2.95f, -1.3f), scale: 1.15f)
                .CastsShadow = false;
        }

        return new(front.AddViewpoint(new(0, 2.9f, 0), width: 17.4f, pitch: 6).Node, AddDoor(front, -1), AddDoor(front, 1));
    }

    /// <summary>
    /// Closed, the leaves are centred at x = -1.5 and 1.5 and meet at 0. At z = 0.7 their panels
    /// lie behind the wall, which ends at 0.3. The scale of -side leaves the left leaf as modelled
    /// and mirrors the right one, which brings both knobs to the middle.
    /// </summary>
    private static Node AddDoor(Node front, int side)
    {
        var door = front.AddMesh("Door", Door, Materials.Satin, new(side * DoorWidth / 2, 0, 0.7f));
        (door.Node.LocalScale, door.CastsShadow) = (new(-side, 1, 1), false);
        return door.Node;
    }

    /// <summary>The wall beside the door, with its window and flower box.</summary>
    private static MeshData Wing(int side) => Meshes.Join(
    [
        Block(new(9, DoorHeight + 0.4f, 0.6f), new(side * (DoorWidth + 4.5f), DoorHeight / 2, 0), Paint),
        Block(new(0.5f, DoorHeight, 1), new(side * (DoorWidth + 0.1f), DoorHeight / 2, 0), Palette.Cream),
        Upright(Outline.RoundedRect(3.9f, 5.5f, 0.7f), 0.3f).Moved(side * WindowX, 5.3f, -0.35f).Tinted(Palette.Cream),
        Upright(Outline.RoundedRect(3.4f, 5, 0.5f), 0.3f).Moved(side * WindowX, 5.3f, -0.42f).Tinted(Lamplight),
        Block(new(4.2f, 0.35f, 2.6f), new(side * WindowX, 2.8f, -1.2f), Palette.Cream),
        Block(new(3.8f, 1.2f, 1.2f), new(side * WindowX, 0.6f, -2), Palette.Caramel),
        .. Enumerable.Range(-2, 5).SelectMany(i => new[]
        {
            Meshes.Sphere(0.55f, 10).Moved(side * WindowX + i * 0.72f, 1.4f, -2).Tinted(Color.Hex(0x5DB56A)),
            Ornaments.Flower(i % 2 == 0 ? Palette.Pink : Color.White).Scaled(0.65f)
                .Moved(side * WindowX + i * 0.72f, 1.5f + Math.Abs(i % 2) * 0.25f, -2.6f),
        }),
    ]);

    /// <summary>
    /// The position is that of the block's centre, so a block that stands on the ground needs half
    /// its height as y.
    /// </summary>
    private static MeshData Block(Vector3 size, Vector3 middle, Color color) =>
        Meshes.RoundedBox(size, 0.09f, 1).Moved(middle).Tinted(color);

    private static MeshData Upright(Outline outline, float depth) => Meshes.Extrude(outline, depth, 0.04f, 1).Turned(-90, 0, 0);

    /// <summary>
    /// Draws the letters only and fills no ground. 512 is half the texture's width, for the centred
    /// text, while 190 is the height of the baseline and not of the letters' top.
    /// </summary>
    private static void PaintName(SKCanvas canvas)
    {
        using var font = new SKFont(Font.Heading.Typeface, 172);
        using var gold = new SKPaint { Color = 0xFFFFDF8A, IsAntialias = true };
        canvas.DrawText("Truffeline", 512, 190, SKTextAlign.Center, font, gold);
    }
}
