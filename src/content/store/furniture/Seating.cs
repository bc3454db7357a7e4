/*
 * Builds the seats and tables for guests, along with the rug, from Joinery's shapes and Sweets'
 * wares. The public pieces are shared furniture, while Chair, Cocoa and Teapot return bare mesh
 * data that the tables place and join into their own meshes. Legs are drawn once, already away
 * from the centre, and a Ring of radius 0 only turns the copies around the y axis.
 */
using Truffeline.Platform.Modelling;
using static Truffeline.Content.Joinery;

namespace Truffeline.Content;

/// <summary>Where the store's guests sit.</summary>
internal static class Seating
{
    /// <summary>
    /// The seat's 0.12 drum hangs below this height, from 0.72, and the legs run up to 0.75 to end
    /// inside it.
    /// </summary>
    public const float StoolTop = 0.84f;

    /// <summary>Laid for two, with a chair to its left and right.</summary>
    public static readonly Furniture CafeTable = new(() => Meshes.Join(
        Spun(Palette.Dark, 12, new(0.42f, 0), new(0.38f, 0.06f), new(0.07f, 0.16f), new(0.06f, 1.1f)),
        Drum(Palette.Cream, 0.72f, 0.1f, 24).Raised(1.1f),
        Cocoa(Palette.Ruby).Moved(0.38f, 1.2f, -0.1f).Paired(),
        Sweets.Cupcake(Palette.Mint).Moved(0, 1.2f, 0.25f),
        Chair().Turned(0, 65, 0).Moved(1.05f, 0, 0.35f).Paired()));

    /// <summary>
    /// The five back cushions are 1.11, 1.23, 1.35, 1.23 and 1.11 high, which gives the back its
    /// arch. They are 0.5 wide at a pitch of 0.46, so they overlap and leave no gaps.
    /// </summary>
    public static readonly Furniture Sofa = new(
        (Materials.Matte, new(() => Meshes.Join(
            Block(Velvet.Darker(0.1f), 2.5f, 0.35f, 1.1f, 0.12f).Raised(0.2f),
            Row(2, 1.06f, _ => Block(Velvet.Lighter(0.1f), 1.05f, 0.26f, 0.95f, 0.12f)).Moved(0, 0.52f, -0.1f),
            Row(5, 0.46f, i => Block(Velvet, 0.5f, 1.35f - 0.12f * Math.Abs(i - 2), 0.34f, 0.16f)).Moved(0, 0.4f, 0.45f),
            Block(Velvet, 0.36f, 0.75f, 1.15f, 0.17f).Moved(1.22f, 0.3f, 0).Paired(),
            Row(2, 1.4f, i => Meshes.Extrude(Outline.Heart(0.62f, 2), 0.22f, 0.09f, 2).Turned(-68, 0, 0)
                .Tinted(i == 0 ? Palette.Cream : Palette.Mint)).Moved(0, 1.04f, 0.12f)))),
        (Materials.Gold, new(() =>
            Spun(Color.White, 8, new(0.05f, 0), new(0.1f, 0.3f)).Moved(1.15f, 0, 0.42f).Paired().BothSides())));

    /// <summary>
    /// The top spans 0.6 to 0.7, which is why the legs end at 0.6 and the china is moved to 0.7.
    /// </summary>
    public static readonly Furniture TeaTable = new(() => Meshes.Join(
        Ring(3, 0, _ => Rod(Walnut, 0.05f, new(0.5f, 0.04f, 0), new(0.3f, 0.6f, 0))),
        Drum(Walnut.Lighter(0.15f), 0.65f, 0.1f).Raised(0.6f),
        Teapot().Moved(-0.18f, 0.7f, 0.12f),
        Cocoa(Palette.Mint).Moved(0.28f, 0.7f, -0.22f)));

    /// <summary>A bench with a back, for guests who wait, with a cushion along its seat and one at its back.</summary>
    public static readonly Furniture Settle = new(() => Meshes.Join(
        Block(Oak.Lighter(0.2f), 2, 0.1f, 0.62f).Raised(0.5f),
        Block(Walnut, 0.1f, 0.5f, 0.56f).Moved(0.92f, 0, 0).Paired(),
        Block(Walnut, 0.1f, 1.4f, 0.1f).Moved(0.95f, 0, 0.3f).Paired(),
        Meshes.Join(Enumerable.Range(0, 3).Select(i =>
            Block(Oak.Lighter(0.2f), 1.8f, 0.18f, 0.06f).Moved(0, 0.72f + 0.24f * i, 0.3f))),
        Block(Palette.Pink, 1.78f, 0.12f, 0.52f, 0.06f).Moved(0, 0.6f, -0.02f),
        Meshes.Extrude(Outline.Heart(0.44f, 2), 0.16f, 0.06f, 2).Turned(-78, 0, 0).Tinted(Palette.Mint).Moved(0.45f, 0.98f, 0.18f)));

    /// <summary>
    /// The three legs lean inwards, from 0.36 out at the floor to 0.2 under the seat.
    /// </summary>
    public static readonly Furniture Stool = new(() => Meshes.Join(
        Ring(3, 0, _ => Rod(Walnut, 0.05f, new(0.36f, 0.04f, 0), new(0.2f, 0.75f, 0))),
        Drum(Oak.Lighter(0.2f), 0.4f, 0.12f).Raised(StoolTop - 0.12f)));

    /// <summary>
    /// Each smaller circle lies 0.006 above the one before, from 0.05 to 0.074, as discs in one
    /// plane would flicker through each other. The lowest still clears the room's tiles at 0.025.
    /// </summary>
    public static readonly Furniture Rug = new(() => Meshes.Join(
        new[] { Sage, Palette.Cream, Palette.Mint, Palette.Cream, Palette.Mint }.Select((color, i) =>
            Meshes.Fill(Outline.Circle(1.6f - 0.17f * i, 32)).Tinted(color).Raised(0.05f + 0.006f * i))))
    { CastsShadow = false };

    /// <summary>
    /// The rod draws half of the back and ends on x = 0, so the mirrored half meets it there. The
    /// back is on the +z side, so the chair faces -z.
    /// </summary>
    private static MeshData Chair() => Meshes.Join(
        Ring(4, 0, _ => Rod(Palette.Dark, 0.035f, new(0.27f, 0.03f, 0.27f), new(0.19f, 0.66f, 0.19f))),
        Drum(Palette.Pink, 0.38f, 0.15f, 16).Raised(0.62f),
        Rod(Palette.Dark, 0.035f, new(0.08f, 0.7f, 0.33f), new(0.33f, 1.2f, 0.38f), new(0.28f, 1.48f, 0.41f),
            new(0.1f, 1.48f, 0.41f), new(0, 1.3f, 0.39f)).Paired());

    /// <summary>
    /// The cup starts at 0.04, the height of the plate's floor. The drink is a disc at 0.23 with a
    /// radius of 0.13; the rim above it narrows to 0.12 and so hides the disc's edge.
    /// </summary>
    private static MeshData Cocoa(Color china) => Meshes.Join(
        Sweets.Plate(0.23f),
        Spun(china, 10, new(0.08f, 0.04f), new(0.14f, 0.12f), new(0.15f, 0.25f), new(0.12f, 0.25f)),
        Meshes.Fill(Outline.Circle(0.13f, 10)).Tinted(Palette.Milk).Raised(0.23f),
        Rod(china, 0.02f, new(0.14f, 0.22f, 0), new(0.22f, 0.17f, 0), new(0.13f, 0.11f, 0)));

    /// <summary>
    /// Spout and handle start inside the body's radius of 0.22, so no gap shows where they join it.
    /// </summary>
    private static MeshData Teapot() => Meshes.Join(
        Ball(Color.White, 0.22f, 12).Raised(0.2f),
        Ball(Palette.Ruby, 0.06f, 6).Raised(0.45f),
        Rod(Color.White, 0.04f, new(-0.18f, 0.15f, 0), new(-0.3f, 0.24f, 0), new(-0.37f, 0.36f, 0)),
        Rod(Palette.Ruby, 0.03f, new(0.17f, 0.32f, 0), new(0.35f, 0.26f, 0), new(0.19f, 0.11f, 0)));
}
