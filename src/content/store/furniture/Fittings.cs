/*
 * Defines the store's furniture and signs as shared static pieces, with the heights of their tops
 * as constants. A piece hands one or more delegates to Furniture, and each delegate joins
 * Joinery's blocks, drums and rods with wares from Sweets into one mesh for one finish.
 * Furniture.At then makes a new node from those same meshes at each call, so one piece can stand
 * in several places. Static fields are set in the order they are written, so a material that a
 * piece names outside its delegates has to be declared above that piece.
 */
using SkiaSharp;
using Truffeline.Platform.Modelling;
using static Truffeline.Content.Joinery;

namespace Truffeline.Content;

/// <summary>The furniture that the store sells from.</summary>
internal static class Fittings
{
    /// <summary>
    /// The slab and the boxes under it are both measured down from this height, so they stay in
    /// touch when it changes.
    /// </summary>
    public const float TrestleTop = 1.5f;
    public const float BenchTop = 0.52f;
    public const float CounterTop = 1.72f;
    public const float TableTop = 1.15f;
    public const float PedestalTop = 1.5f;
    /// <summary>
    /// The vitrine's base, its lower tray, the foot of its glass and the step behind the tray are
    /// all measured from this height.
    /// </summary>
    public const float LowerTray = 0.86f;
    /// <summary>
    /// The step's height is this less LowerTray, 0.56. The glass top is fixed at 2.1, which leaves
    /// 0.68 for the cakes; a higher tray eats into that, as GlassProfile's upper points don't
    /// follow it.
    /// </summary>
    public const float UpperTray = 1.42f;
    /// <summary>
    /// The barrel's widest point is at half this height, its upper hoop 0.22 below it, and the
    /// plate and truffles are stacked up from it.
    /// </summary>
    private const float BarrelTop = 1.05f;

    /// <summary>
    /// Stays above NameBoard, which reads it as soon as its own field is set; declared lower down,
    /// it would still be null then.
    /// </summary>
    private static readonly Material Lettering = new()
    {
        IsLit = false,
        Blending = Blending.Alpha,
        Texture = Texture.Paint(512, 128, PaintName),
    };

    /// <summary>
    /// ShopSign reads this outside its delegates too, so it comes first. The canvas is four times
    /// as wide as it is high, like the 3 by 0.75 quad that carries it, so the letters keep their
    /// proportions.
    /// </summary>
    private static readonly Material SignPaint = new()
    {
        IsLit = false,
        Blending = Blending.Alpha,
        Texture = Texture.Paint(512, 128, PaintSign),
    };

    /// <summary>
    /// The slab is 0.14 thick, so the boxes end at 1.36, where it begins. Boxes 0.52 wide at a
    /// pitch of 0.53 leave a gap of 0.01 between neighbours.
    /// </summary>
    public static readonly Furniture Trestle = new(() => Meshes.Join(
        Row(6, 0.53f, i => Block(i % 2 == 0 ? Palette.Pink : Palette.Cream, 0.52f, TrestleTop - 0.14f, 1.1f)),
        Block(Oak.Lighter(0.45f), 3.45f, 0.14f, 1.35f).Raised(TrestleTop - 0.14f)));

    /// <summary>
    /// The slats start at 0.03, 0.25 and 0.47 and stand out 0.05 around the walnut core. The last
    /// one ends at 0.64, which is 0.04 over the core's top, and so makes a rim around the cocoa
    /// pods.
    /// </summary>
    public static readonly Furniture Crate = new(() => Meshes.Join(
        Block(Walnut, 1.2f, 0.6f, 0.9f),
        Meshes.Join(Enumerable.Range(0, 3).Select(i => Block(Oak, 1.3f, 0.17f, 1).Raised(0.03f + 0.22f * i))),
        Row(2, 0.5f, i => Props.CocoaPod.Data.Scaled(0.48f).Turned(0, 70 + 35 * i, 0)).Raised(0.58f)));

    /// <summary>A sack of cocoa beans, rolled open at the top; small enough for a skirted table to stand over it.</summary>
    public static readonly Furniture BeanSack = new(() => Meshes.Join(
    [
        Spun(Color.Hex(0xC9A57A), 14, new(0.4f, 0), new(0.52f, 0.12f), new(0.55f, 0.45f), new(0.46f, 0.66f), new(0.5f, 0.72f),
            new(0.48f, 0.78f), new(0.4f, 0.7f), new(0, 0.66f)),
        .. Enumerable.Range(0, 9).Select(i => Ball(i % 3 == 0 ? Palette.Milk : Palette.Dark, 0.09f, 6).Scaled(1.3f, 0.7f, 0.9f)
            .Moved(0.26f * (i % 3 - 1) + 0.04f * (i / 3 - 1), 0.7f + 0.04f * (i % 2), 0.24f * (i / 3 - 1))),
    ]));

    /// <summary>A barrel with a plate of truffles to taste on its lid.</summary>
    public static readonly Furniture SampleBarrel = new(() => Meshes.Join(
        Spun(Oak, 16, new(0, 0), new(0.42f, 0), new(0.5f, BarrelTop / 2), new(0.42f, BarrelTop), new(0, BarrelTop)),
        Meshes.Join(new[] { 0.16f, BarrelTop - 0.22f }.Select(height => Drum(Walnut, 0.47f, 0.07f, 16).Raised(height))),
        Sweets.Plate(0.4f).Raised(BarrelTop),
        Ring(5, 0.2f, i => Ball(i % 2 == 0 ? Palette.Dark : Palette.Milk, 0.1f)).Raised(BarrelTop + 0.14f),
        Ball(Palette.Blush, 0.1f).Raised(BarrelTop + 0.24f)));

    /// <summary>Three steps of bars in their wrappers, rising to the back.</summary>
    public static readonly Furniture BarSteps = new(() => Meshes.Join(
    [
        Block(Walnut, 0.1f, 1.05f, 1.05f).Moved(0.8f, 0, 0).Paired(),
        .. Enumerable.Range(0, 3).Select(step => Meshes.Join(
            Block(Oak.Lighter(0.2f), 1.5f, 0.08f, 0.36f),
            Row(4, 0.36f, i => Sweets.Bar(Pastels[(i + 2 * step) % 5]).Scaled(0.7f)).Moved(0, 0.08f, 0))
            .Moved(0, 0.3f + 0.34f * step, 0.34f * (step - 1))),
    ]));

    /// <summary>The shop's first sign, painted on a board that hangs where the gilt name board will.</summary>
    public static readonly Furniture ShopSign = new(
        (Materials.Satin, new(() => Meshes.Join(
            Plaque(Walnut, Outline.RoundedRect(3.3f, 0.95f, 0.22f), 0.1f),
            Plaque(Palette.Cream, Outline.RoundedRect(3.1f, 0.76f, 0.16f), 0.06f).Moved(0, 0, -0.05f),
            Rod(Walnut, 0.022f, new(-1.3f, 0.46f, 0.02f), new(0, 1.05f, 0.02f), new(1.3f, 0.46f, 0.02f)),
            Ball(Palette.Gold, 0.07f).Moved(0, 1.05f, -0.02f)))),
        (SignPaint, new(() => Meshes.Quad(3, 0.75f).Moved(0, 0, -0.1f))));

    /// <summary>Gift boxes stacked up in threes, for a stool's seat.</summary>
    public static readonly Furniture Parcels = new(() => Meshes.Join(
        Sweets.Parcel(Palette.Pink, 0.46f, 0.26f).Turned(0, 8, 0),
        Sweets.Parcel(Palette.Mint, 0.36f, 0.2f).Turned(0, -14, 0).Raised(0.26f),
        Sweets.Parcel(Palette.Lemon, 0.26f, 0.16f).Turned(0, 22, 0).Raised(0.46f)));

    /// <summary>A low bench of boxes and jars, no taller than the vitrine's base that will hide it.</summary>
    public static readonly Furniture Bench = new(() => Meshes.Join(
        Block(Oak.Lighter(0.2f), 2.7f, 0.1f, 0.95f).Raised(BenchTop - 0.1f),
        Block(Walnut, 0.12f, BenchTop - 0.1f, 0.8f).Moved(1.2f, 0, 0).Paired(),
        Block(Walnut, 2.3f, 0.08f, 0.1f).Moved(0, 0.15f, -0.3f),
        Row(5, 0.52f, i => i % 2 == 0
            ? Sweets.Parcel(Pastels[(i + 1) % 5], 0.42f, 0.2f + i % 4 * 0.02f)
            : Sweets.Canister(Pastels[(i + 3) % 5]).Scaled(0.6f)).Moved(0, BenchTop, 0)));

    /// <summary>Built around the trestle, and tall enough to hide it.</summary>
    public static readonly Furniture Counter = new(
        (Materials.Satin, new(() => Meshes.Join(
            Block(Sage, 3.7f, CounterTop - 0.16f, 1.5f),
            Block(Walnut, 3.8f, 0.2f, 1.6f),
            Row(3, 1.15f, _ => Meshes.Join(
                Plaque(Palette.Cream, Outline.RoundedRect(0.92f, 0.95f, 0.16f, 3)),
                Plaque(Palette.Ruby, Outline.Heart(0.42f, 2)).Moved(0, 0, -0.05f))).Moved(0, 0.86f, -0.76f),
            Block(Palette.Cream, 4, 0.16f, 1.75f, 0.07f).Raised(CounterTop - 0.16f)))));

    /// <summary>
    /// Keys and key plate are joined before they are tilted by 24 degrees and moved, so the keys
    /// stay on the sloping plate; tilting them apart would need a new place for each row. The rows
    /// run from -1 to 1, which puts them at z = -0.17, 0 and 0.17. The knob and the crank are a
    /// part of their own because a part has one finish.
    /// </summary>
    public static readonly Furniture Till = new(
        (Materials.Glazed, new(() => Meshes.Join(
            Block(Palette.Ruby, 0.95f, 0.26f, 0.85f),
            Block(Palette.Ruby, 0.85f, 0.85f, 0.3f, 0.11f).Moved(0, 0, 0.24f),
            Block(Palette.Cream, 0.6f, 0.2f, 0.05f).Moved(0, 0.57f, 0.08f),
            Meshes.Join(
            [
                Block(Palette.Pink, 0.85f, 0.12f, 0.58f),
                .. Enumerable.Range(-1, 3)
                    .Select(row => Row(4, 0.19f, _ => Ball(Color.White, 0.06f, 6)).Moved(0, 0.13f, 0.17f * row)),
            ]).Turned(-24, 0, 0).Moved(0, 0.26f, -0.1f)))),
        (Materials.Gold, new(() => Meshes.Join(
            Ball(Color.White, 0.06f).Moved(0, 0.13f, -0.45f),
            Rod(Color.White, 0.035f, new(0.42f, 0.4f, 0.2f), new(0.58f, 0.42f, 0.2f), new(0.6f, 0.7f, 0.1f))))));

    /// <summary>
    /// The cupboard ends at 1.9, where the back, the sides and the first shelf begin; the sides
    /// reach 5.2 and run 0.05 into the cornice, so no gap shows. The three shelves step through
    /// Pastels differently: the canisters' (i * 2 + 1) % 5 gives 1, 3, 0, 2, 4, 1, so neighbours
    /// never match. A sixth ware starts the five colours again.
    /// </summary>
    public static readonly Furniture Dresser = new(() => Meshes.Join(
        Block(Walnut, 4.2f, 1.9f, 0.95f),
        Row(4, 0.98f, _ => Plaque(Walnut.Lighter(0.15f), Outline.RoundedRect(0.8f, 1.3f, 0.1f, 2))).Moved(0, 1, -0.48f),
        Block(Palette.Cream.Darker(0.04f), 4, 3.3f, 0.1f).Moved(0, 1.9f, 0.35f),
        Block(Walnut, 0.16f, 3.3f, 0.8f).Moved(2.02f, 1.9f, 0.05f).Paired(),
        Block(Walnut.Lighter(0.1f), 4.45f, 0.2f, 0.7f).Moved(0, 5.15f, 0.12f),
        Shelf(1.9f, Row(5, 0.75f, i => Sweets.Parcel(Pastels[(i + 3) % 5], 0.52f, 0.34f + i % 2 * 0.18f))),
        Shelf(2.95f, Row(6, 0.62f, i => Sweets.Bar(Pastels[i % 5].Darker(0.05f)))),
        Shelf(4, Row(6, 0.62f, i => Sweets.Canister(Pastels[(i * 2 + 1) % 5])))));

    /// <summary>Two floating shelves of jars, shallow enough to hang behind a dresser's back.</summary>
    public static readonly Furniture JarShelves = new(() => Meshes.Join(
        WallShelf(0, Row(7, 0.52f, i => Sweets.Canister(Pastels[i % 5]).Scaled(0.6f))),
        WallShelf(0.85f, Row(7, 0.52f, i => i % 2 == 0
            ? Sweets.Canister(Pastels[(i + 2) % 5]).Scaled(0.6f)
            : Sweets.Parcel(Pastels[(i + 3) % 5], 0.24f, 0.2f)))));

    /// <summary>Its lower tray is left free for bonbons.</summary>
    public static readonly Furniture Vitrine = new(
        (Materials.Satin, new(() => Meshes.Join(
            Block(Sage, 3.2f, LowerTray - 0.08f, 1.6f),
            Block(Walnut, 3.3f, 0.2f, 1.7f),
            Row(3, 1, _ => Plaque(Palette.Cream, Outline.RoundedRect(0.8f, 0.34f, 0.12f, 3))).Moved(0, 0.49f, -0.81f),
            Block(Palette.Cream, 3.3f, 0.08f, 1.7f).Raised(LowerTray - 0.08f),
            Block(Palette.Ruby.Lighter(0.15f), 3.1f, UpperTray - LowerTray, 0.62f).Moved(0, LowerTray, 0.46f),
            Row(5, 0.6f, i => i % 2 == 0 ? Sweets.Cupcake(Pastels[i / 2]) : Sweets.Doughnut(i == 1 ? Palette.Dark : Palette.Ruby))
                .Moved(0, UpperTray, 0.44f)))),
        (Materials.Gold, new(() => Meshes.Join(
            Meshes.Tube([.. GlassProfile.Select(at => new Vector3(1.6f, at.Y, at.X))], 0.04f, 5).Paired(),
            Rod(Color.White, 0.04f, new(-1.6f, 2.1f, 0.8f), new(1.6f, 2.1f, 0.8f))))),
        (Furniture.Glass, new(() => Meshes.Surface(1, GlassProfile.Length - 2, (u, v) =>
        {
            // With seven points there are five strips, so v comes in fifths and v * 5 lands on the
            // indexes 0 to 5. Rounding matters, as a product just under 3 would be cut to 2 by the
            // cast alone. Index 6, the foot of the back, isn't reached: the pane ends at the top's
            // back edge, while the gold tubes follow all seven points.
            var at = GlassProfile[(int)MathF.Round(v * (GlassProfile.Length - 2))];
            return new(3.2f * u - 1.6f, at.Y, at.X);
        }))));

    /// <summary>
    /// The cloth ends at 1.05, inside the drum that spans 0.99 to 1.15. The drum's radius of 1.05
    /// is wider than the cloth's 1 at that height, so it covers the cloth's open upper edge.
    /// </summary>
    public static readonly Furniture SkirtedTable = new(() => Meshes.Join(
        Meshes.Surface(60, 2, (u, v) =>
        {
            // The radius is 1 at the top (v = 1) and swings between 1.03 and 1.13 at the floor, so
            // the folds deepen as the cloth falls. CosPi(24 * u) makes 12 folds, each over 5 of
            // the 60 strips. Keep the factor an even whole number, or the cloth won't meet itself
            // where u = 1 joins u = 0.
            var at = Trims.Bearing(360 * u) * (1 + (1 - v) * (0.08f + 0.05f * float.CosPi(24 * u)));
            return new(at.X, v * (TableTop - 0.1f), at.Y);
        }).Tinted(Palette.Lavender.Lighter(0.3f)),
        Drum(Palette.Cream, 1.05f, 0.16f, 28).Raised(TableTop - 0.16f)));

    /// <summary>
    /// The column ends at a fixed 1.36, which is PedestalTop less the gold drum's 0.14. A change of
    /// PedestalTop moves only the drum, so the column's last point has to change with it. The drum
    /// also closes the column's open top.
    /// </summary>
    public static readonly Furniture Pedestal = new(
        (Materials.Glazed, new(() => Spun(
            Palette.Cream, 18, new(0.55f, 0), new(0.55f, 0.16f), new(0.36f, 0.26f), new(0.33f, 1.2f), new(0.62f, 1.36f)))),
        (Materials.Gold, new(() => Drum(Color.White, 0.68f, 0.14f).Raised(PedestalTop - 0.14f))));

    /// <summary>
    /// The layers step towards -z, the side that furniture faces: gold board, dark panel at -0.06,
    /// lettering at -0.13. The lettering has to stay in front, or the panel would cover it. The
    /// quad is 3.6 by 0.9, the same four to one as the canvas of Lettering.
    /// </summary>
    public static readonly Furniture NameBoard = new(
        (Materials.Gold, new(() => Meshes.Join(
            Plaque(Color.White, Outline.RoundedRect(4.1f, 1.15f, 0.5f), 0.14f),
            Row(3, 0.55f, i => Plaque(Color.White, Outline.Star(5, i == 1 ? 0.32f : 0.2f, i == 1 ? 0.16f : 0.1f), 0.1f))
                .Raised(0.85f)))),
        (Materials.Satin, new(() => Plaque(Palette.Dark, Outline.RoundedRect(3.88f, 0.93f, 0.42f)).Moved(0, 0, -0.06f))),
        (Lettering, new(() => Meshes.Quad(3.6f, 0.9f).Moved(0, 0, -0.13f))));

    /// <summary>The vitrine's glass from the side, as (z, y): up from the front, over the top and down the back.</summary>
    private static Vector2[] GlassProfile =>
    [
        new(-0.8f, LowerTray), new(-0.78f, 1.3f), new(-0.62f, 1.68f), new(-0.32f, 1.96f), new(0.1f, 2.1f), new(0.8f, 2.1f),
        new(0.8f, LowerTray),
    ];

    /// <summary>
    /// The height is that of the board's underside, and the wares stand 0.08 above it. The brackets
    /// hang from 0.22 below the board and end 0.02 inside it, so a shelf at height 0 reaches below
    /// y = 0.
    /// </summary>
    private static MeshData WallShelf(float height, MeshData wares) => Meshes.Join(
        Block(Oak.Lighter(0.2f), 3.8f, 0.08f, 0.3f),
        Block(Walnut, 0.08f, 0.24f, 0.22f).Moved(1.55f, -0.22f, 0.02f).Paired(),
        wares.Moved(0, 0.08f, -0.01f)).Raised(height);

    /// <summary>
    /// The height is again the underside, and the wares stand on the 0.1 board: a shelf at 1.9
    /// carries them at 2.0, which leaves 0.95 up to a board at 2.95.
    /// </summary>
    private static MeshData Shelf(float height, MeshData wares) =>
        Meshes.Join(Block(Walnut.Lighter(0.15f), 4, 0.1f, 0.75f), wares.Moved(0, 0.1f, -0.08f)).Raised(height);

    /// <summary>
    /// Centred on x = 256, half the canvas width; 92 is the letters' baseline, not their top. The
    /// background is the ink's own red, green and blue at zero alpha, so the two colour values
    /// change together.
    /// </summary>
    private static void PaintSign(SKCanvas canvas)
    {
        using var font = new SKFont(Font.Heading.Typeface, 80);
        using var paint = new SKPaint { Color = 0xFFD9557A, IsAntialias = true };
        canvas.Clear(new SKColor(0x00D9557A));
        canvas.DrawText("Chocolates", 256, 92, SKTextAlign.Center, font, paint);
    }

    /// <summary>
    /// The centre, the baseline and the text size are in pixels of the 512 by 128 canvas that
    /// Lettering asks for, so a change of that size has to be carried through here.
    /// </summary>
    private static void PaintName(SKCanvas canvas)
    {
        using var font = new SKFont(Font.Heading.Typeface, 88);
        using var gilt = new SKPaint { Color = 0xFFFFE08A, IsAntialias = true };
        canvas.Clear(new SKColor(0x00FFE08A));
        canvas.DrawText("Truffeline", 256, 96, SKTextAlign.Center, font, gilt);
    }
}
