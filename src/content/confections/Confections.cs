using Kestrow;

namespace Truffeline.Content;

/// <summary>The parts from which finished confections are put together for the order panel and the showcase.</summary>
public static class Confections
{
    public static ModelManager.ObjectTable Parts
    {
        get
        {
            var table = new ModelManager.ObjectTable();
            foreach (var item in Catalogue.Items.Where(item => item.Kind != ItemKind.Sheet))
            {
                table.Add(item.Id, new() { objects = [.. VariantsOf(item)] });
            }

            return table;
        }
    }

    /// <summary>A line of sauce in each chocolate that can be piped.</summary>
    public static Dictionary<SkinItem, Template> Sauces =>
        Catalogue.Items.Where(item => item.Kind == ItemKind.Flavour).ToDictionary(item => item.Id, item => SauceRope.Of(item.Id));

    private static IEnumerable<Asset> VariantsOf(Item item) => item.Kind switch
    {
        ItemKind.Flavour or ItemKind.Marble => [Chocolates.Of(item.Id).Set],
        ItemKind.DipFood or ItemKind.DipFigure => [new Template(() => DippedConfections.Item(item.Id))],
        ItemKind.Topping => DippedConfections.Chips(item.Id),
        ItemKind.Shape => [new Template(() => MoldedConfections.Piece(item.Id))],
        ItemKind.VipShape => [new Template(() => MoldedConfections.Figure(item.Id))],
        _ => [new Template(() => MoldedConfections.Box(item.Id))],
    };

    /// <summary>The record of a confection made just as it was ordered.</summary>
    public static Model Describe(Recipe recipe) =>
        recipe.IsDipped ? DippedConfections.Describe(recipe) : MoldedConfections.Describe(recipe);
}
