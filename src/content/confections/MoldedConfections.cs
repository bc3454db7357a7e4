using Kestrow;

namespace Truffeline.Content;

/// <summary>Molded pieces, figures and boxes as they are put on show.</summary>
public static class MoldedConfections
{
    public static Node Piece(SkinItem shape) => OfChocolate(shape, PieceModels.Of(shape).Mesh);

    public static Node Figure(SkinItem shape) => OfChocolate(shape, VipModels.Of(shape).Whole);

    public static Node Box(SkinItem box) => new($"{box}");

    /// <summary>The confection that a recipe asks for.</summary>
    public static Model Describe(Recipe recipe)
    {
        var model = new Model
        {
            Type = Model.ModelType.Mold,
            BoxType = recipe.Box,
            Shape = [.. Enumerable.Repeat(recipe.Base, recipe.PieceCount)],
            ChocoMaterials = recipe.Chocolate,
        };
        if (recipe.Sheet is { } sheet)
        {
            model.SaveTexture(SheetPatterns.Of(sheet));
            model.Textures.AddRange(Enumerable.Repeat(model.Textures[0], recipe.PieceCount - 1));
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
