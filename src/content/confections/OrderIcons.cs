/*
 * Keeps one picture per recipe, made when it is first asked for. Of looks the recipe up in Icons
 * and lets NewIcon wrap a texture callback, whose ModelPicture in turn gets its model from Build.
 * Build tests for a dip first, then for a VIP figure, and treats whatever is left as packed
 * pieces.
 */
using System.Collections.Concurrent;
using Kestrow;

namespace Truffeline.Content;

/// <summary>A picture of the finished confection that a recipe asks for.</summary>
internal static class OrderIcons
{
    private const int Size = 256;

    private static readonly ConcurrentDictionary<Recipe, Sprite> Icons = new();

    /// <summary>
    /// When threads race for a new recipe, NewIcon may run more than once, yet every caller gets
    /// the one sprite that was stored.
    /// </summary>
    public static Sprite Of(Recipe recipe) => Icons.GetOrAdd(recipe, NewIcon);

    private static Sprite NewIcon(Recipe recipe) => Sprite.FromTexture($"Order of {recipe.Base}", () =>
        new ModelPicture(Size, () => Build(recipe))
        {
            ViewAngles = recipe.Box == SkinItem.box_none ? ItemIcons.Raised : new(62, -8, 0),
        });

    // Put together here rather than by the model generator, whose dice a picture must not throw.
    private static Node Build(Recipe recipe) =>
        recipe.IsDipped ? Dipped(recipe)
        : recipe.IsVip ? ItemIcons.Cast(recipe.Base, recipe.Chocolate)
        : ItemIcons.Packed(recipe);

    private static Node Dipped(Recipe recipe)
    {
        var model = DipModels.Of(recipe.Base);
        var item = new Node($"{recipe.Base}") { LocalAngles = model.DisplayAngles };
        item.AddMesh("Bare", model.Covered, model.Material);
        item.AddMesh("Coat", model.Coat, Chocolates.Of(recipe.Chocolate).Set);
        // Describe seeds its random places with the base item, so the chips land alike each time
        // the picture is built.
        foreach (var chip in DippedConfections.Describe(recipe).Toppings)
        {
            // Describe takes the kind modulo the number of variants, which keeps this index in
            // range.
            var (variants, material, _) = ToppingModels.Of(chip.Type);
            item.AddMesh("Chip", variants[chip.Kind], material, chip.LocalPosition, chip.LocalEularAngle, chip.LocalScale.X);
        }

        return ItemIcons.LeaningBack(item);
    }
}
