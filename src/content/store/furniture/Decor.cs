/*
 * Models the store's decorations as Furniture values, which StoreLevels places with At. Each is
 * made of one or more meshes, built inside lambdas and paired with a material where one material
 * is not enough. The private methods at the end build the parts that several pieces share, such as
 * shades, pots and fronds. Y is up from the piece's origin, and on pieces for the wall a more
 * negative z is nearer the room, which is how their layers are stacked.
 */
using SkiaSharp;
using Truffeline.Platform.Modelling;
using static Truffeline.Content.Joinery;

namespace Truffeline.Content;

/// <summary>The store's lamps, plants and hangings.</summary>
internal static class Decor
{
    /// <summary>
    /// Both the spacing of the garland and the length of one swag, so that swags meet where the
    /// rosettes are pinned. Four swags need five rosettes, one for each joint and end.
    /// </summary>
    private const float SwagWidth = 2.5f;

    private static readonly Color Sky = Color.Hex(0xBFE6FA);

    /// <summary>Unlit like the walls it hangs on, so the chalk reads from across the room.</summary>
    private static readonly Material Slate = new() { IsLit = false, Texture = Texture.Paint(512, 384, PaintMenu) };

    /// <summary>
    /// The flat patches would flicker if they shared a plane with the glass, so the glass lies at
    /// -0.09 and the clouds and hills at -0.1, behind the glazing bars at -0.14.
    /// </summary>
    public static readonly Furniture Window = new(
        (Materials.Satin, new(() => Meshes.Join(
            Plaque(Color.White, Arch(1.9f, 3.1f), 0.16f),
            Block(Color.White, 0.08f, 2.9f, 0.08f).Moved(0, 0.1f, -0.14f),
            Block(Color.White, 1.7f, 0.08f, 0.08f).Moved(0, 1.75f, -0.14f),
            Block(Color.White, 2.2f, 0.14f, 0.5f).Moved(0, -0.05f, -0.15f)))),
        (Furniture.Glow, new(() => Meshes.Join(
            Patch(Color.White, Arch(1.6f, 2.8f)).Painted(at => Color.Blend(Lamplight, Sky, Trims.Ramp(0, 1.6f, at.Y)))
                .Moved(0, 0.14f, -0.09f),
            Row(3, 0.22f, i => Patch(Color.White, Outline.Circle(i == 1 ? 0.22f : 0.15f, 12))).Moved(0.2f, 2.2f, -0.1f),
            Row(3, 0.46f, i => Patch(Palette.Pistachio.Lighter(0.15f), Arch(0.66f, 0.75f - i % 2 * 0.25f)))
                .Moved(0, 0.14f, -0.1f)))))
    { CastsShadow = false };

    /// <summary>A framed menu board on a chalk ledge, flat enough to hang behind a dresser's back.</summary>
    public static readonly Furniture Chalkboard = new(
        (Materials.Satin, new(() => Meshes.Join(
            Block(Walnut, 2.5f, 1.78f, 0.1f).Raised(0.06f),
            Block(Oak, 2.44f, 0.07f, 0.16f).Moved(0, 0.04f, -0.04f),
            Row(3, 0.11f, i => Block(i == 1 ? Palette.Pink : Color.White, 0.08f, 0.06f, 0.06f)).Moved(0.75f, 0.11f, -0.07f)))),
        (Slate, new(() => Meshes.Quad(2.26f, 1.54f).Moved(0, 0.95f, -0.06f))));

    /// <summary>A box of flowers for a window's sill, narrow enough to stand between drawn curtains.</summary>
    public static readonly Furniture WindowBox = new(() => Meshes.Join(
    [
        Block(Palette.Cream, 1.36f, 0.28f, 0.3f, 0.06f),
        Block(Sage, 1.4f, 0.06f, 0.34f).Raised(0.22f),
        Row(6, 0.23f, i => Ball(Leaf.Lighter(0.05f * (i % 2)), 0.16f, 8).Scaled(1, 0.8f, 0.7f).Moved(0, 0.34f, 0.02f)),
        Row(5, 0.26f, i => Ball(Pastels[i % 2 == 0 ? 0 : 2].Lighter(0.15f), 0.1f, 8).Moved(0, 0.46f + 0.05f * (i % 2), -0.04f)),
    ]));

    /// <summary>
    /// One drape is modelled on the right and Paired adds the left one. Its outer edge stays at x =
    /// 1.2 while the inner edge follows the width, and the cosine makes three folds across.
    /// </summary>
    public static readonly Furniture Curtains = new(() => Meshes.Join(
        Meshes.Surface(18, 8, (u, v) =>
        {
            // The drape is 0.46 wide at the hem, narrows to 0.32 at the tie and swells to 0.92 at
            // the rod. The tie is at v = 0.35, a height of 1.17, where the gold band sits; move
            // one and the other has to follow.
            var width = 0.32f + (v < 0.35f ? 0.4f * (0.35f - v) : 0.6f * float.SinPi((v - 0.35f) / 1.3f));
            return new(1.2f - width * (1 - u), 3.35f * v, 0.06f * float.CosPi(6 * u));
        }).Tinted(Palette.Ruby.Lighter(0.1f)).Paired(),
        Block(Palette.Gold, 0.38f, 0.12f, 0.2f).Moved(1.04f, 1.12f, 0).Paired(),
        Rod(Walnut, 0.06f, new(-1.3f, 3.35f, -0.05f), new(1.3f, 3.35f, -0.05f)),
        Ball(Walnut, 0.11f).Moved(1.33f, 3.35f, -0.05f).Paired()));

    /// <summary>
    /// Seven low, wide fronds surround five tall, narrow ones, and the inner ring is turned by 20
    /// degrees so that the two do not line up.
    /// </summary>
    public static readonly Furniture Fern = new(() => Meshes.Join(
        Pot(Color.Hex(0xDD8A62)),
        Ring(7, 0, i => Frond(0.95f, 1.25f, 0.1f * (i % 2))),
        Ring(5, 0, i => Frond(0.5f, 1.85f, 0.15f + 0.1f * (i % 2))).Turned(0, 20, 0)));

    /// <summary>
    /// Three tiers carry 7, 5 and 3 roses, tilted by -4, 30 and 64 degrees to climb the crown. At
    /// 0.54 from the centre of a ball of 0.56, they sit partly sunk in the leaves.
    /// </summary>
    public static readonly Furniture RoseTree = new(() => Meshes.Join(
    [
        Pot(Palette.Cream),
        Rod(Walnut, 0.05f, new(0, 0.5f, 0), new(0, 1.3f, 0)),
        Ball(Leaf, 0.56f, 14).Raised(1.65f),
        .. Enumerable.Range(0, 3)
            .Select(tier => Ring(7 - 2 * tier, 0, _ => Ball(tier == 1 ? Palette.Cream : Palette.Pink, 0.1f, 6)
            .Moved(0.54f, 0, 0).Turned(0, 30 * tier, 34 * tier - 4)).Raised(1.65f)),
    ]));

    /// <summary>
    /// Cord and flags both take their places from Sag, so the flags stay on the cord. Each flag is
    /// turned about its top edge before it is moved, by up to 21 degrees, which is the slope of the
    /// cord at its ends. Dividing by 4.6 rather than 4 keeps the outer flags off the very ends, at
    /// 0.87 of the way.
    /// </summary>
    public static readonly Furniture Bunting = new(() => Meshes.Join(
        Meshes.Tube([.. Enumerable.Range(0, 15).Select(i => Sag(i / 7f - 1))], 0.025f, 4).Tinted(Walnut),
        Meshes.Join(Enumerable.Range(0, 9).Select(i => (i - 4) / 4.6f).Select((along, i) =>
            Patch(Pastels[i % 5], new(new(-0.24f, 0), new(0.24f, 0), new(0, -0.55f))).Turned(0, 0, 21 * along)
                .Moved(Sag(along))))));

    /// <summary>A leafy festoon across the back wall, in swags pinned with rosettes, where the bunting will hang.</summary>
    public static readonly Furniture Garland = new(() => Meshes.Join(
        Row(4, SwagWidth, _ => Swag()),
        Row(5, SwagWidth, i => Rosette(Pastels[i % 2 == 0 ? 0 : 3]))));

    /// <summary>
    /// The pole ends at 2.3, inside the shade, which reaches from 2.05 to 2.67 and so hides the
    /// tip.
    /// </summary>
    public static readonly Furniture FloorLamp = new(
        (Materials.Gold, new(() => Spun(Color.White, 12, new(0.34f, 0), new(0.3f, 0.07f), new(0.05f, 0.16f), new(0.04f, 2.3f)))),
        (Furniture.Glow, new(() => Shade(0.48f, 0.62f).Raised(2.05f))));

    /// <summary>
    /// The plate is at the origin and the arm reaches out to z = -0.38; the shade starts 0.02 below
    /// the arm's tip to cover it.
    /// </summary>
    public static readonly Furniture Sconce = new(
        (Materials.Gold, new(() => Meshes.Join(
            Plaque(Color.White, Outline.Ellipse(0.22f, 0.44f, 12)),
            Rod(Color.White, 0.035f, new(0, 0, 0), new(0, -0.14f, -0.22f), new(0, 0.2f, -0.38f))))),
        (Furniture.Glow, new(() => Shade(0.27f, 0.38f).Moved(0, 0.18f, -0.38f))));

    /// <summary>It hangs by a long chain, with its bowl at the origin.</summary>
    public static readonly Furniture Chandelier = new(
        (Materials.Gold, new(() => Meshes.Join(
            Spun(Color.White, 10, new(0, -0.25f), new(0.2f, 0), new(0.07f, 0.2f), new(0.14f, 0.55f), new(0.03f, 0.8f),
                new(0.03f, 7)),
            Ring(6, 0, _ => Meshes.Join(
                Rod(Color.White, 0.035f, new(0.1f, 0.1f, 0), new(0.45f, -0.14f, 0), new(0.78f, -0.02f, 0), new(0.85f, 0.2f, 0)),
                Drum(Color.White, 0.13f, 0.05f, 8).Moved(0.85f, 0.2f, 0)))))),
        (Furniture.Glow, new(() => Ring(6, 0.85f, _ => Meshes.Join(
            Shade(0.18f, 0.28f).Raised(0.3f),
            Spun(Sky.Lighter(0.5f), 4, new(0, -0.48f), new(0.07f, -0.32f), new(0, -0.1f)))))))
    { CastsShadow = false };

    public static readonly Furniture Column = new(
        (Materials.Glazed, new(() => Meshes.Surface(36, 1, (u, v) =>
        {
            // The cosine makes 12 ridges round the shaft, and the 36 steps give each one three
            // samples. The step count matters: with 12, each sample would fall on a ridge and the
            // fluting would vanish.
            var at = Trims.Bearing(360 * u) * (0.36f + 0.025f * float.CosPi(24 * u));
            return new(at.X, 7.6f * v, at.Y);
        }).Tinted(Palette.Cream))),
        (Materials.Gold, new(() => Meshes.Join(
            Drum(Color.White, 0.5f, 0.4f),
            Spun(Color.White, 16, new(0.38f, 7.1f), new(0.44f, 7.2f), new(0.4f, 7.3f), new(0.6f, 7.65f), new(0.6f, 7.8f),
                new(0, 7.8f))))));

    /// <summary>A round carpet about the origin, and a runner from it to the door.</summary>
    public static readonly Furniture RedCarpet = new((Materials.Matte, new(() => Meshes.Join(
        Carpet(Palette.Gold, 0).Raised(0.09f), Carpet(Velvet, 0.12f).Raised(0.1f)))))
    { CastsShadow = false };

    /// <summary>
    /// A larger gold layer under a velvet one inset by 0.12 leaves a gold border. The runner begins
    /// at z = -1, where its gold corners are 1.38 from the centre and so lie under the velvet
    /// circle of 1.53, which keeps the border from crossing the join. Only the width is inset, so
    /// the far end has no border.
    /// </summary>
    private static MeshData Carpet(Color color, float inset) => Meshes.Join(
        Meshes.Fill(Outline.Circle(1.65f - inset)), Meshes.Grid(1.9f - 2 * inset, 12).Moved(0, 0, -7)).Tinted(color);

    /// <summary>
    /// Open at the bottom and closed on top, with the origin at the open rim. The blend uses the
    /// height within the shade, from 0 at the rim to 1 at the top, so a caller has to move the
    /// shade after it is painted, not before.
    /// </summary>
    private static MeshData Shade(float radius, float height) =>
        Spun(Color.White, 12, new(radius, 0), new(radius * 0.55f, height), new(0, height))
            .Painted(at => Color.Blend(Color.Hex(0xFFCF70), Lamplight, at.Y / height));

    /// <summary>
    /// The profile climbs the outside, crosses the rim and turns down inside to 0.6. The soil at
    /// 0.62 has a radius of 0.38, a little more than the inner wall there, so no gap shows round
    /// it.
    /// </summary>
    private static MeshData Pot(Color color) => Meshes.Join(
        Spun(color, 14, new(0.28f, 0), new(0.4f, 0.52f), new(0.46f, 0.54f), new(0.46f, 0.68f), new(0.37f, 0.68f),
            new(0.36f, 0.6f)),
        Meshes.Fill(Outline.Circle(0.38f, 10)).Tinted(Palette.Dark).Raised(0.62f));

    private static MeshData Frond(float reach, float height, float paleness)
    {
        // Along u the blade rises from 0.6, peaks at about four fifths of its reach and droops
        // slightly to the tip. Its width grows from 0.07 to 0.44 and ends near a point. The two
        // steps across are needed for the crease: the middle row lies 0.06 below both edges.
        var blade = Meshes.Surface(7, 2, (u, v) => new(
            reach * u,
            0.6f + (height - 0.6f) * float.SinPi(0.62f * u) + 0.12f * Math.Abs(v - 0.5f),
            (v - 0.5f) * 0.44f * float.SinPi(0.05f + 0.93f * u * u))).Tinted(Leaf.Lighter(paleness));
        // The flipped copy gives the blade an underside, as a surface has faces on one side only.
        return Meshes.Join(blade, blade.Flipped());
    }

    private static MeshData Swag() => Meshes.Join(Enumerable.Range(0, 15).Select(i =>
    {
        // Fifteen steps from -1 to 1, with i = 7 in the middle. Each third ball from i = 1 is a
        // blossom, at 1, 4, 7, 10 and 13, so both the blossoms and their alternating colours
        // mirror about the middle.
        var along = i / 7f - 1;
        // A parabola that is 0 at the ends and -0.55 in the middle. Its slope at the ends is about
        // 41 degrees, which the 40 in the leaves' turn follows; a deeper swag needs a larger turn.
        var at = new Vector3(SwagWidth / 2 * along, 0.55f * (along * along - 1), 0);
        return i % 3 == 1
            ? Ball(Pastels[i / 3 % 2 == 0 ? 2 : 0].Lighter(0.2f), 0.12f, 8).Moved(at + new Vector3(0, 0, -0.12f))
            : Ball(Leaf.Lighter(0.12f * (i % 2)), 0.2f, 8).Scaled(1.4f, 0.75f, 0.6f).Turned(0, 0, 40 * along + 30 * (i % 2 - 0.5f))
                .Moved(at);
    }));

    /// <summary>
    /// The petals are laid out round the upright axis and then turned by 90 degrees to face the
    /// room. Each ribbon tail is lowered by its own length plus 0.04, so both hang from the same
    /// height behind the petals.
    /// </summary>
    private static MeshData Rosette(Color ribbon) => Meshes.Join(
        Ring(6, 0.13f, _ => Ball(ribbon, 0.1f, 6).Scaled(1, 1, 0.5f)).Turned(90, 0, 0),
        Ball(Palette.Cream, 0.08f, 6).Moved(0, 0, -0.06f),
        Block(ribbon, 0.07f, 0.42f, 0.02f).Turned(0, 0, 14).Moved(-0.05f, -0.46f, 0),
        Block(ribbon, 0.07f, 0.38f, 0.02f).Turned(0, 0, -14).Moved(0.05f, -0.42f, 0));

    /// <summary>
    /// Takes -1 to 1 and gives a point on the cord: x reaches 2.7 at either end, where y is 0, and
    /// the middle hangs 0.52 lower.
    /// </summary>
    private static Vector3 Sag(float along) => new(2.7f * along, 0.52f * (along * along - 1), 0);

    /// <summary>
    /// Places are in pixels of the 512 by 384 texture that Slate asks for, so a change of size
    /// there means laying the menu out again.
    /// </summary>
    private static void PaintMenu(SKCanvas canvas)
    {
        using var heading = new SKFont(Font.Heading.Typeface, 78);
        using var body = new SKFont(Font.Body.Typeface, 44);
        using var chalk = new SKPaint { Color = 0xF2FFFDF4, IsAntialias = true };
        using var pink = new SKPaint { Color = 0xFFF7B8C8, IsAntialias = true };
        using var dots = new SKPaint { Color = 0x99FFFDF4, IsAntialias = true, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        canvas.Clear(0xFF35463F);
        canvas.DrawText("Menu", 256, 92, SKTextAlign.Center, heading, chalk);
        canvas.DrawCircle(136, 66, 12, pink);
        canvas.DrawCircle(376, 66, 12, pink);
        // Each line needs a price at the same index, as one loop over the lines reads both arrays.
        string[] lines = ["Truffles", "Bonbons", "Cocoa"];
        string[] prices = ["3", "2", "4"];
        for (var i = 0; i < lines.Length; i++)
        {
            var y = 172 + 70 * i;
            canvas.DrawText(lines[i], 70, y, SKTextAlign.Left, body, chalk);
            canvas.DrawText(prices[i], 446, y, SKTextAlign.Right, body, pink);
            // Seven dots, from 300 to 396, lifted by 8 from the baseline to run level with the
            // letters. Prices are aligned on their right edge, so a longer one grows back towards
            // the dots.
            for (var x = 300; x < 410; x += 16)
            {
                canvas.DrawPoint(x, y - 8, dots);
            }
        }
    }
}
