/*
 * Keeps one ModelPicture per item, built from the same meshes and materials as the item's model.
 * Icons joins the item lists of the model classes and pairs each item with a view angle and a
 * function that builds its node. Flat things are seen from above, while dipped and cast figures
 * are put on a tilted easel by LeaningBack. Cast, LeaningBack, Packed and Show are open to the
 * rest of the assembly, so a change to them can reach beyond the icons.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>A picture of each item's real model, for selectors, orders and lists.</summary>
public static class ItemIcons
{
    private const int Size = 256;

    // Figures lean back to meet a raised camera, since they are lit from above.
    internal static readonly Vector3 Raised = new(40, 0, 0);
    private static readonly Vector3 FromAbove = new(50, -12, 0);
    private static readonly Material Print = new() { Name = "Print", Gloss = 0.4f, Blending = Blending.Alpha };
    private static readonly Mesh Bar = new(BarMesh);

    /// <summary>
    /// Must stay below Raised and FromAbove, whose values are copied while this runs; static fields
    /// are set in the order they are written. An item listed by two sources would make the
    /// constructor throw, as keys must be unique.
    /// </summary>
    private static readonly Dictionary<SkinItem, ModelPicture> Icons = new([
        .. Pictures(Chocolates.Items, FromAbove, item => Show(Bar, Chocolates.Of(item).Set)),
        .. Pictures(DipModels.Items, Raised, Bare),
        .. Pictures(ToppingModels.Items, FromAbove, Heap),
        .. Pictures(PieceModels.Items, FromAbove, item => Show(PieceModels.Of(item).Mesh, Milk)),
        .. Pictures(VipModels.Items, Raised, item => Cast(item)),
        .. Pictures(SheetPatterns.Items, new(66, -10, 0), Printed),
        .. Pictures([SkinItem.box_none], FromAbove, _ => OnDoily()),
        .. Pictures(GiftBox.Items, FromAbove, box =>
            Packed(Recipe.Boxed(box, SkinItem.choco_flat_circle, SkinItem.chocolate_milk))),
    ]);

    public static IReadOnlyCollection<SkinItem> Items => Icons.Keys;

    private static Material Milk => Chocolates.Of(SkinItem.chocolate_milk).Set;

    public static ModelPicture Of(SkinItem item) => Icons[item];

    internal static Node Cast(SkinItem item, SkinItem chocolate = SkinItem.chocolate_milk) =>
        LeaningBack(Show(VipModels.Of(item).Whole, Chocolates.Of(chocolate).Set, VipModels.Of(item).DisplayAngles));

    /// <summary>
    /// The tilt sits on a parent node, so it is applied after the figure's own display angles and
    /// leaves them untouched. The caller gets the easel, not the figure.
    /// </summary>
    internal static Node LeaningBack(Node figure)
    {
        var easel = new Node("Easel") { LocalAngles = Raised };
        easel.AddChild(figure);
        return easel;
    }

    /// <summary>
    /// The recipe must name a box that GiftBox knows, as the lookup throws for any other, box_none
    /// included.
    /// </summary>
    internal static Node Packed(Recipe recipe)
    {
        var box = GiftBox.Of(recipe.Box);
        var node = box.Build("Icon");
        box.AddBow(node);
        var model = PieceModels.Of(recipe.Base);
        for (var i = 0; i < GiftBox.PiecesFor(recipe); i++)
        {
            // Fills column by column, from the far row to the near one. In a box of 3 by 2, piece
            // 3 gets column 1, row 1, which is x = 0 and z = -0.625.
            var (column, row) = Math.DivRem(i, box.Grid.Rows);
            var place = node.AddChild("Place", box.FirstPlace + new Vector3(column, 0, -row) * GiftBox.Pitch);
            PaperCups.Add(place, recipe.Base);
            var piece = place.AddMesh("Piece", model.Mesh, Chocolates.Of(recipe.Chocolate).Set, new(0, model.Height / 2, 0));
            if (recipe.Sheet is { } sheet)
            {
                AddPrint(piece.Node, model, sheet);
            }
        }

        return node;
    }

    /// <summary>
    /// The node is built inside the function given to the picture, not while the table is being
    /// filled.
    /// </summary>
    private static IEnumerable<KeyValuePair<SkinItem, ModelPicture>> Pictures(
        IEnumerable<SkinItem> items, Vector3 view, Func<SkinItem, Node> build) =>
        items.Select(item =>
            KeyValuePair.Create(item, new ModelPicture(Size, () => build(item)) { Name = item.ToString(), ViewAngles = view }));

    internal static Node Show(Mesh mesh, Material material, Vector3 angles = default)
    {
        var node = new Node("Icon") { LocalAngles = angles };
        node.Add(new MeshView(mesh, material));
        return node;
    }

    private static Node Bare(SkinItem item)
    {
        var model = DipModels.Of(item);
        return LeaningBack(Show(model.Bare, model.Material, model.DisplayAngles));
    }

    private static Node Heap(SkinItem item)
    {
        var (variants, material, _) = ToppingModels.Of(item);
        var size = variants[0].Bounds.Size;
        var count = size.X * size.Z > 0.02f ? 9 : 19;
        // A circle of this radius has about the same area as the chips' footprints together, since
        // pi * 0.56² is roughly 0.985. Nineteen chips of 0.1 by 0.1 give about 0.24.
        var spread = MathF.Sqrt(size.X * size.Z * count) * 0.56f;
        // The index skips one variant after every five chips, so that five variants do not come
        // round in the same order. Chips near the middle are lifted most, which makes the heap.
        var chips = Trims.Scatter(count).Select((at, i) => variants[(i + i / 5) % variants.Count].Data
            .Turned(at.Y * 22 - 12, i * 47 % 90 - 45, -at.X * 22)
            .Moved(at.X * spread, (1 - at.LengthSquared()) * spread * 0.3f, at.Y * spread));
        var heap = Show(new Mesh(Meshes.Join(chips)), material);

        // Pale toppings would vanish on a cream button without chocolate behind them.
        var radius = spread + Math.Max(size.X, size.Z) * 0.5f;
        // Lowered by half its own thickness and half a chip's height, to bring its top up against
        // the undersides of the lowest chips.
        var drop = Meshes.Cylinder(radius, radius * 0.3f, radius * 0.15f, 40).Moved(0, -radius * 0.15f - size.Y / 2, 0);
        heap.AddChild(Show(new Mesh(drop), Chocolates.Of(SkinItem.chocolate_dark).Set));
        return heap;
    }

    private static Node OnDoily()
    {
        var piece = PieceModels.Of(SkinItem.choco_normal_heart);
        var doily = Show(new Mesh(() => Meshes.Join(
            Meshes.Fill(Outline.Star(16, 1, 0.86f).Smoothed()).Tinted(Palette.Pink),
            Meshes.Fill(Outline.Circle(0.76f)).Tinted(Palette.Cream).Moved(0, 0.01f, 0))), Materials.Matte);
        doily.AddMesh("Piece", piece.Mesh, Milk, new(0, piece.Height / 2, 0));
        return doily;
    }

    private static Node Printed(SkinItem sheet)
    {
        var piece = PieceModels.Of(SkinItem.choco_flat_square);
        var node = Show(piece.Mesh, Chocolates.Of(SkinItem.chocolate_dark).Set);
        AddPrint(node, piece, sheet);
        return node;
    }

    /// <summary>
    /// The patch is modelled in the piece's own space, just above its top, so the child node needs
    /// no offset.
    /// </summary>
    private static void AddPrint(Node piece, PieceModel model, SkinItem sheet) => piece.AddChild("Print")
        .Add(new MeshView(model.SheetPatch, Print) { Texture = SheetPatterns.Of(sheet), CastsShadow = false });

    /// <summary>Four squares broken off a bar.</summary>
    private static MeshData BarMesh()
    {
        var square = Meshes.RoundedBox(new(0.56f, 0.3f, 0.56f), 0.06f)
            .Select(vertex => vertex with { Position = vertex.Position * new Vector3(Taper(vertex), 1, Taper(vertex)) })
            .Select(PieceModel.Domed);
        return Meshes.Join(
        [
            Meshes.RoundedBox(new(1.3f, 0.16f, 1.3f), 0.05f).Tinted(Color.White.Darker(0.12f)),
            .. Enumerable.Range(0, 4).Select(i => square.Moved(0.31f, 0.1f, 0.31f).Turned(0, i * 90, 0)),
        ]);

        // Narrows the square towards its top: 1.105 times its width at y = -0.15 and 0.895 at y =
        // 0.15.
        static float Taper(Vertex vertex) => 1 - 0.7f * vertex.Position.Y;
    }
}
