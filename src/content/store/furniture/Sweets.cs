/*
 * Models the sweets on show and places chocolate pieces in the store. Plates, cakes and the
 * fountain are shared furniture; Cupcake, Parcel, Bar and the like return mesh data for other
 * furniture to join in. Bonbon and Statue work differently: they look up a finished model by its
 * SkinItem, work out how high to set it, and leave it to Cast to make the node with the flavour's
 * material. Round and flowing surfaces take their points from Around, which turns a share of a
 * full turn into a place.
 */
using Kestrow;
using Truffeline.Platform.Modelling;
using static Truffeline.Content.Joinery;

namespace Truffeline.Content;

/// <summary>What the store has on display.</summary>
internal static class Sweets
{
    private static readonly Color Cherry = Color.Hex(0xE0344B);

    /// <summary>
    /// Six truffles on a ring sit one ring radius apart, 0.29, which just clears their width of
    /// 0.28.
    /// </summary>
    public static readonly Furniture TrufflePlate = new(() => Meshes.Join(
        Plate(0.55f),
        Ring(6, 0.29f, i => Ball(i % 2 == 0 ? Palette.Dark : Palette.Milk, 0.14f)).Raised(0.17f),
        Ball(Palette.White, 0.14f).Raised(0.33f)));

    /// <summary>
    /// Cake and glass both start at 0.34, the top of CakeStand. The glass is 0.53 in radius,
    /// between the cake's 0.42 and the stand's 0.58.
    /// </summary>
    public static readonly Furniture CakeUnderGlass = new(
        (Materials.Glazed, new(() =>
            Meshes.Join(CakeStand(0.58f), Gateau(Palette.Blush, Palette.Dark, 0.42f, 0.36f).Raised(0.34f)))),
        (Furniture.Glass, new(() => Meshes.Join(
            Spun(Color.White, 20, new(0.53f, 0.34f), new(0.53f, 0.8f), new(0.44f, 1), new(0.25f, 1.12f), new(0, 1.16f)),
            Ball(Color.White, 0.08f).Raised(1.22f)))));

    /// <summary>
    /// Each tier is raised by the sum of what lies below it: 0.05, then 0.05 + 0.5 = 0.55, then
    /// 0.55 + 0.46 = 1.01. A change in one tier's height has to be carried to all above it.
    /// </summary>
    public static readonly Furniture TieredCake = new((Materials.Glazed, new(() => Meshes.Join(
        Plate(0.86f),
        Gateau(Palette.Cream, Palette.Dark, 0.72f, 0.5f).Raised(0.05f),
        Gateau(Palette.Blush, Palette.Milk, 0.5f, 0.46f).Raised(0.55f),
        Gateau(Palette.Cream, Palette.Ruby, 0.3f, 0.42f).Raised(1.01f),
        Plaque(Cherry, Outline.Heart(0.42f, 2), 0.1f).Raised(1.68f)))));

    /// <summary>
    /// The tiers hold 9, 7, 5 and 3 macarons on rings of 0.39, 0.305, 0.22 and 0.135, closing in
    /// with the cone. The turn of 72 degrees lays them against its side, which rises 1.16 over
    /// 0.36, about 73 degrees.
    /// </summary>
    public static readonly Furniture MacaronTower = new(() => Meshes.Join(
    [
        CakeStand(0.58f),
        Spun(Palette.Cream, 10, new(0.36f, 0.34f), new(0, 1.5f)),
        .. Enumerable.Range(0, 4).Select(tier =>
            Ring(9 - 2 * tier, 0.39f - 0.085f * tier, _ => Macaron(Pastels[tier]).Turned(0, 0, -72))
                .Raised(0.49f + 0.27f * tier)),
        Ball(Cherry, 0.1f).Raised(1.52f),
    ]));

    /// <summary>
    /// The falls overlap: the upper two end at 1.38 and 1.94, 0.04 below the tops of the falls
    /// beneath them, and the lowest ends at 0.72, under the pool's rippled surface near 0.76. The
    /// chocolate's material is looked up when this field is set, not when the mesh is built.
    /// </summary>
    public static readonly Furniture Fountain = new(
        (Materials.Gold, new(() => Meshes.Join(
            Spun(Color.White, 28, new(0.75f, 0), new(0.75f, 0.1f), new(0.5f, 0.22f), new(1, 0.42f), new(1.2f, 0.72f),
                new(1.26f, 0.8f), new(1.18f, 0.86f), new(1.08f, 0.76f)),
            Drum(Color.White, 0.13f, 2.6f, 10),
            Ball(Color.White, 0.17f, 12).Raised(2.72f)))),
        (Chocolates.Of(SkinItem.chocolate_milk).Melted, new(() => Meshes.Join(
            Meshes.Surface(28, 12, (u, v) => Around(u, 1.12f * (1 - v), 0.76f + 0.014f * MathF.Sin(19 * v))),
            Cascade(0.74f, 0.72f, 1.42f), Cascade(0.52f, 1.38f, 1.98f), Cascade(0.31f, 1.94f, 2.5f)))),
        (Materials.Glazed, new(() => Ring(10, 1.17f, i => Ball(i % 2 == 0 ? Cherry : Palette.Cream, 0.12f)).Raised(0.93f))));

    /// <summary>
    /// The radius scales the outline but not the heights: the floor is at 0.04 and the rim at 0.09
    /// for any size.
    /// </summary>
    public static MeshData Plate(float radius) =>
        Spun(Color.White, 18, new(radius * 0.7f, 0), new(radius, 0.08f), new(radius * 0.94f, 0.09f), new(radius * 0.7f, 0.04f),
            new(0, 0.04f));

    public static MeshData Cupcake(Color icing) => Meshes.Join(
        Spun(Palette.Caramel, 10, new(0.12f, 0), new(0.18f, 0.19f)),
        Spun(icing, 10, new(0.17f, 0.17f), new(0.21f, 0.24f), new(0.13f, 0.3f), new(0.14f, 0.35f), new(0, 0.45f)),
        Ball(Cherry, 0.055f, 6).Raised(0.46f));

    /// <summary>
    /// The ribbon is one block, 0.015 higher and 0.02 deeper than the box, so it shows on the lid
    /// and on two sides without sharing their planes. The bow rises above the given height; in a
    /// stack, the next box hides it.
    /// </summary>
    public static MeshData Parcel(Color paper, float width, float height) => Meshes.Join(
        Block(paper, width, height, width),
        Block(Palette.Cream, width * 0.18f, height + 0.015f, width + 0.02f, 0.01f),
        Ball(Palette.Cream, width * 0.15f, 6).Scaled(1.3f, 0.7f, 0.8f).Moved(width * 0.17f, height + 0.05f, 0).Paired());

    /// <summary>A bar that stands half out of its wrapper.</summary>
    public static MeshData Bar(Color wrapper) => Meshes.Join(
        Block(wrapper, 0.44f, 0.42f, 0.12f),
        Row(2, 0.2f, _ => Meshes.Join(Block(Palette.Dark, 0.19f, 0.15f, 0.1f),
            Block(Palette.Dark, 0.19f, 0.15f, 0.1f).Raised(0.15f)))
            .Raised(0.42f),
        Patch(Palette.Cream, Outline.Heart(0.22f, 1)).Moved(0, 0.21f, -0.065f));

    /// <summary>
    /// The label stands only 0.007 proud of the jar, so both need the same 12 sides; with other
    /// facets the jar would poke through. The lid starts at 0.5 and covers the open neck, which
    /// ends at 0.52.
    /// </summary>
    public static MeshData Canister(Color color) => Meshes.Join(
        Spun(color, 12, new(0.2f, 0), new(0.25f, 0.06f), new(0.25f, 0.42f), new(0.17f, 0.52f)),
        Spun(Palette.Cream, 12, new(0.257f, 0.15f), new(0.257f, 0.33f)),
        Drum(Walnut, 0.2f, 0.1f, 12).Raised(0.5f));

    /// <summary>
    /// The glaze is slightly wider than the dough, 0.275 against 0.27, and runs on into the hole.
    /// </summary>
    public static MeshData Doughnut(Color glaze) => Meshes.Join(
        Spun(Oak, 12, new(0.17f, 0), new(0.26f, 0.04f), new(0.27f, 0.1f)),
        Spun(glaze, 12, new(0.275f, 0.09f), new(0.24f, 0.17f), new(0.17f, 0.2f), new(0.1f, 0.16f), new(0.07f, 0.06f)));

    public static Node Bonbon(SkinItem shape, SkinItem flavour, Vector3 place)
    {
        // Scales both the model and its lift. The place is where the piece rests, so the node goes
        // up by half the scaled height: a model 1 high is lifted by 0.21.
        const float Size = 0.42f;
        var piece = PieceModels.Of(shape);
        return Cast(piece.Mesh, flavour, place + Vector3.UnitY * (piece.Height / 2 * Size), default, Size);
    }

    /// <summary>One of the VIPs' figures, standing on a place.</summary>
    public static Node Statue(SkinItem figure, SkinItem flavour, Vector3 place, float turn)
    {
        // The lowest point of Field's bounds ends up 0.08 below the place, whatever the model's
        // origin. With a minimum of -0.5, the node is lifted by 0.36 - 0.08 = 0.28.
        const float Size = 0.72f;
        var model = VipModels.Of(figure);
        return Cast(model.Whole, flavour, place - Vector3.UnitY * (model.Field.Bounds.Min.Y * Size + 0.08f), new(0, turn, 0),
            Size);
    }

    /// <summary>
    /// Makes a new node and view at each call around the mesh it is given.
    /// </summary>
    private static Node Cast(Mesh mesh, SkinItem flavour, Vector3 place, Vector3 angles, float size)
    {
        var node = new Node("Chocolate") { LocalPosition = place, LocalAngles = angles, LocalScale = new(size) };
        node.Add(new MeshView(mesh, Chocolates.Of(flavour).Set));
        return node;
    }

    /// <summary>
    /// Only the dish follows the radius. Its top stays at 0.34, a height that the cakes and the
    /// macaron cone repeat as a number.
    /// </summary>
    private static MeshData CakeStand(float radius) => Spun(
        Color.White, 18, new(0.28f, 0), new(0.09f, 0.08f), new(0.09f, 0.24f), new(radius, 0.29f), new(radius, 0.34f),
            new(0, 0.34f));

    /// <summary>
    /// Reaches from -0.06 to 0.08 instead of resting on y = 0, so a turn tilts it about its middle.
    /// </summary>
    private static MeshData Macaron(Color color) =>
        Spun(color, 8, new(0, -0.06f), new(0.14f, -0.04f), new(0.15f, 0.02f), new(0.1f, 0.07f), new(0, 0.08f));

    /// <summary>A round cake whose glaze has run down its side, with cherries along the edge.</summary>
    private static MeshData Gateau(Color sponge, Color glaze, float radius, float height) => Meshes.Join(
        Drum(sponge, radius, height - 0.02f),
        Meshes.Surface(48, 3, (u, v) => v switch
        {
            0 => Around(u, radius + 0.012f, height * (0.6f + 0.16f * float.CosPi(16 * u))),
            < 0.5f => Around(u, radius + 0.025f, height - 0.05f),
            < 1 => Around(u, radius - 0.04f, height),
            _ => Around(u, 0, height),
        }).Tinted(glaze),
        Ring((int)(radius * 16), radius - 0.09f, i => Ball(i % 2 == 0 ? Cherry : Palette.Cream, 0.07f, 6))
            .Raised(height + 0.04f));

    /// <summary>Melted chocolate that spills over a dish and falls as a rippled curtain.</summary>
    private static MeshData Cascade(float radius, float bottom, float top) => Meshes.Surface(36, 8, (u, v) =>
    {
        // Going up, the curtain widens from 0.8 of the radius at the foot to the full radius at v
        // = 0.6, then closes over the dish along a quarter ellipse, to 0 at v = 1. Max keeps a
        // rounding error there from giving the square root a negative number, which would make the
        // point NaN.
        var reach = v < 0.6f ? 0.8f + v / 3 : MathF.Sqrt(Math.Max(0, 1 - MathF.Pow((v - 0.6f) / 0.4f, 2)));
        return Around(u, radius * reach * (1 + 0.04f * float.CosPi(18 * u) * (1 - v)),
            float.Lerp(bottom, top, float.SinPi(v / 2)));
    });

    /// <summary>
    /// A turn of 0 and a turn of 1 give the same place, which closes a surface around the y axis.
    /// The bearing's second coordinate becomes z, as y is the height.
    /// </summary>
    private static Vector3 Around(float turns, float radius, float height)
    {
        var at = Trims.Bearing(360 * turns) * radius;
        return new(at.X, height, at.Y);
    }
}
