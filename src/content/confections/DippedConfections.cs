using Kestrow;

namespace Truffeline.Content;

/// <summary>Dipped items and their toppings as they are put on show.</summary>
public static class DippedConfections
{
    /// <summary>How much larger than its model a chip lies on an item.</summary>
    public const float ChipScale = 1.15f;

    private const int SampleChips = 44;

    public static Node Item(SkinItem item)
    {
        var model = DipModels.Of(item);
        var node = new Node($"{item}");
        node.AddMesh("Bare", model.Covered, model.Material);
        node.Add(new MaterialPack { renderers = [node.AddMesh("Coat", model.Coat, Materials.Glazed)] });
        if (model.OnStick)
        {
            node.Add(new StickSwitcher { stick = node.AddMesh("Stick", Props.Stick, Materials.Satin, model.StickFoot).Node });
        }

        return node;
    }

    /// <summary>A chip's kind is its index here.</summary>
    public static IEnumerable<Template> Chips(SkinItem topping) =>
        ToppingModels.Of(topping).Variants.Select(mesh => new Template(() =>
            new Node($"{topping}").Add(new MeshView(mesh, ToppingModels.Of(topping).Material) { CastsShadow = false }).Node));

    /// <summary>The confection that a recipe asks for, its topping spread over the coat.</summary>
    public static Model Describe(Recipe recipe)
    {
        var model = new Model { BoxType = SkinItem.box_none, Shape = [recipe.Base], ChocoMaterials = recipe.Chocolate };
        if (recipe.Topping is not { } topping)
        {
            return model;
        }

        var item = DipModels.Of(recipe.Base);
        var skin = item.Skin.Data;
        var places = skin.Indices.Select(i => skin.Vertices[i]).Where(at => at.Position.Y < item.CoatLine - 0.12f).ToList();
        var random = new Random((int)recipe.Base);
        for (var i = 0; i < SampleChips; i++)
        {
            var place = places[random.Next(places.Count)];
            var lying = Euler.ToRotation(Euler.Facing(place.Normal)) * Euler.ToRotation(90, 0, 0)
                * Euler.ToRotation(0, i * 47, 0);
            var chip = new Node { LocalPosition = place.Position, LocalRotation = lying, LocalScale = new(ChipScale) };
            model.SaveTopping(topping, i % ToppingModels.Of(topping).Variants.Count, chip);
        }

        return model;
    }
}
