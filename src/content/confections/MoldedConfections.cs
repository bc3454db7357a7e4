using Kestrow;

namespace Truffeline.Content;

/// <summary>Molded pieces, figures and boxes as they are put on show.</summary>
public static class MoldedConfections
{
    /// <summary>A box is shown about as large as the other confections.</summary>
    private const float BoxDiagonal = 3.25f;

    private static readonly Material Print = new() { Name = "Sheet print", Gloss = 0.6f, Blending = Blending.Alpha };

    public static Node Piece(SkinItem shape)
    {
        var node = OfChocolate(shape, PieceModels.Of(shape).Mesh);
        AddPatch(node, shape);
        return node;
    }

    public static Node Figure(SkinItem shape) => OfChocolate(shape, VipModels.Of(shape).Whole);

    /// <summary>Its origin is the middle of its underside.</summary>
    public static Node Box(SkinItem box)
    {
        if (box == SkinItem.box_none)
        {
            return new($"{box}");
        }

        var node = BoxPlaces.Build(box).Node;
        node.LocalScale = new(BoxDiagonal / GiftBox.Of(box).Size.Length());
        GiftBox.Of(box).AddBow(node);
        return node;
    }

    /// <summary>Adds the patch for a piece's part of the transfer sheet, which has to be its first child.</summary>
    public static SheetOnChocolate AddPatch(Node piece, SkinItem shape)
    {
        var patch = piece.AddMesh("Sheet", PieceModels.Of(shape).SheetPatch, Print);
        patch.CastsShadow = false;
        return patch.Node.Add(new SheetOnChocolate { sheetSize = patch });
    }

    /// <summary>The confection that a recipe asks for.</summary>
    public static Model Describe(Recipe recipe)
    {
        var model = new Model
        {
            Type = Model.ModelType.Mold,
            BoxType = recipe.Box,
            Shape = [.. Enumerable.Repeat(recipe.Base, GiftBox.PiecesFor(recipe))],
            ChocoMaterials = recipe.Chocolate,
        };
        if (recipe.Sheet is { } sheet)
        {
            var print = SheetPatterns.PrintOf(sheet);
            var face = PieceModels.Of(recipe.Base).Face.Size * print.Width;
            var (width, height) = ((int)face.X, (int)face.Y);
            model.SaveTexture(new(width, height, print.GetPixelsWithTiling(0, 0, width, height)));
            model.Textures.AddRange(Enumerable.Repeat(model.Textures[0], GiftBox.PiecesFor(recipe) - 1));
        }

        return model;
    }

    private static Node OfChocolate(SkinItem shape, Mesh mesh)
    {
        var node = new Node($"{shape}");
        node.Add(new MaterialPack { renderers = [node.Add(new MeshView(mesh, Materials.Glazed))] });
        return node;
    }
}
