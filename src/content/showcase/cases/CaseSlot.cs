namespace Truffeline.Content;

/// <summary>Builds a slot. While it is empty it shows a ghost of what was ordered, with a plus.</summary>
internal static class CaseSlot
{
    public static ObjectInCase Add(Node stand, Recipe recipe, Vector3 doily, float size)
    {
        var slot = stand.AddChild(new Node("Slot")
        {
            LocalPosition = doily + Vector3.UnitY * size,
            LocalScale = new(size),
            Layer = Layers.ObjectInCase,
        });
        slot.Add(new SphereCollider { Radius = 1.15f, IsTrigger = true, Meets = default });

        var placeholder = slot.AddChild("Placeholder");
        var ghost = placeholder.AddChild("Ghost");
        SlotPoses.Arrange(ghost, recipe.Base, recipe.Box);
        var plus = placeholder.AddChild("Plus", new(0.5f, -0.3f, -1.1f));
        (plus.LocalAngles, plus.LocalScale) = (new(20, 0, 0), new(1 / size));
        plus.AddSign(Candy.Green.Round, default, 0.95f);
        plus.AddSign(Art.Plus, new(0, 0.04f, -0.1f), 0.6f);

        return slot.Add(new ObjectInCase
        {
            enableStick = false,
            arrange = SlotPoses.Arrange,
            defaultObject = placeholder,
            emphasizeTargets = [.. AddGhost(ghost, recipe)],
            beforeColor = Color.White with { A = 0.55f },
            afterColor = Color.White with { A = 0.88f },
            emphasizePeriod = 0.7f,
        });
    }

    private static IEnumerable<MeshView> AddGhost(Node ghost, Recipe recipe)
    {
        var chocolate = Chocolates.Of(recipe.Chocolate).Set;
        if (recipe.IsDipped)
        {
            var item = DipModels.Of(recipe.Base);
            return [ghost.AddMesh("Bare", item.Bare, item.Material)];
        }

        if (recipe.IsVip)
        {
            return [ghost.AddMesh("Figure", VipModels.Of(recipe.Base).Whole, chocolate)];
        }

        var box = GiftBox.Of(recipe.Box);
        return
        [
            ghost.AddChild(box.Build("Box")).Get<MeshView>(),
            .. from column in Enumerable.Range(0, box.Grid.Columns)
               from row in Enumerable.Range(0, box.Grid.Rows)
               let place = box.FirstPlace + new Vector3(column, 0.25f, -row) * GiftBox.Pitch
               select ghost.AddMesh("Piece", PieceModels.Of(recipe.Base).Mesh, chocolate, place),
        ];
    }
}
