/*
 * Adds the meshes of a recipe's ghost to a node and returns their views, which CaseSlot gives to
 * the slot to emphasize. A recipe becomes a bare food, a whole figure, or a box filled with
 * pieces. The faded meshes are kept by item and shared between slots.
 */
using Kestrow;
using Truffeline.Platform.Modelling;

namespace Truffeline.Content;

/// <summary>What an empty slot is waiting for, cast in sugar: dark colours turn muddy where the lining shows through.</summary>
internal static class Ghosts
{
    private const float Paleness = 0.5f;

    private static readonly Material Sugar = new() { Name = "Sugar", Color = Color.Hex(0xFFFAF2), Gloss = 0.5f };

    /// <summary>
    /// Holds just the items that DipModels lists; looking up any other throws.
    /// </summary>
    private static readonly Dictionary<SkinItem, Mesh> Foods =
        DipModels.Items.ToDictionary(item => item, item => Faded(() => DipModels.Of(item).Bare));

    private static readonly Dictionary<SkinItem, Mesh> Boxes =
        GiftBox.Items.ToDictionary(item => item, item => Faded(() => GiftBox.Of(item).Body));

    public static IEnumerable<MeshView> Add(Node ghost, Recipe recipe)
    {
        if (recipe.IsDipped)
        {
            return [ghost.AddMesh("Bare", Foods[recipe.Base], Sugar)];
        }

        if (recipe.IsVip)
        {
            return [ghost.AddMesh("Figure", VipModels.Of(recipe.Base).Whole, Sugar)];
        }

        var box = GiftBox.Of(recipe.Box);
        // One piece goes in each cell, so a grid of 3 by 2 gives a box and six pieces. Columns run
        // to the right and rows towards -z from the first place, each piece a quarter of a pitch
        // above it.
        return
        [
            ghost.AddMesh("Box", Boxes[recipe.Box], Sugar),
            .. from column in Enumerable.Range(0, box.Grid.Columns)
               from row in Enumerable.Range(0, box.Grid.Rows)
               let place = box.FirstPlace + new Vector3(column, 0.25f, -row) * GiftBox.Pitch
               select ghost.AddMesh("Piece", PieceModels.Of(recipe.Base).Mesh, Sugar, place),
        ];
    }

    /// <summary>
    /// Copies the vertices with lighter colours, so the mesh that real confections use stays as it
    /// is.
    /// </summary>
    private static Mesh Faded(Func<Mesh> mesh) =>
        new(() => mesh().Data.Select(vertex => vertex with { Color = ((Color)vertex.Color).Lighter(Paleness) }))
        {
            IsOnlyDrawn = true,
        };
}
