using Kestrow;

/// <summary>Builds the nodes that show a <see cref="Model"/>.</summary>
public sealed class ModelGenerator : Behaviour
{
    /// <summary>Far more than cover any food. A model keeps the rest, but building them would only stall the showcase.</summary>
    public const int MostToppingsShown = 3000;

    private const int MostPieces = 100;

    /// <summary>Items are numbered in hundreds, by what they are.</summary>
    private enum Family
    {
        Dip = 1,
        Topping = 2,
        Molded = 3,
        Box = 5,
    }

    /// <summary>
    /// Whether every item that a model names has an object of the right sort, and every pose is a real one. Only a gift
    /// box may name no piece at all, since the player may move on before pouring into any mold.
    /// </summary>
    public static bool CanGenerate(Model model) =>
        model is { Shape.Count: <= MostPieces, Textures: not null, Toppings: not null }
        && (model.Shape.Count > 0 || (model.Type == Model.ModelType.Mold && model.BoxType != SkinItem.box_none))
        && Has<Material>(model.ChocoMaterials)
        && (model.Type != Model.ModelType.Mold || Has(Family.Box, model.BoxType))
        && model.Shape.All(shape => Has(Family.Dip, shape) || Has(Family.Molded, shape))
        && model.Toppings.All(topping => topping is { HasPose: true } && Has(Family.Topping, topping.Type, topping.Kind));

    public Node GenerateModel(Model targetModel, Node parent, bool stickEnable) => targetModel.Type == Model.ModelType.Mold
        ? GenerateMolded(targetModel, parent)
        : GenerateDipped(targetModel, parent, stickEnable);

    private static Node GenerateMolded(Model model, Node parent)
    {
        var root = Pick<Template>(model.BoxType).Spawn(parent);
        root.LocalPosition = Vector3.Zero;
        var box = root.Find<Box>();
        box?.InitBoxWithIndividualOrder(model.Shape);
        for (var i = 0; i < (box?.packPlace.Places.Count ?? model.Shape.Count); i++)
        {
            var piece = SpawnChocolate(model, i, root);
            (piece.LocalPosition, piece.LocalAngles) = (Vector3.Zero, Vector3.Zero);
            box?.SetPlace(piece, i);
            if (piece.Children is [var first, ..] && first.Find<SheetOnChocolate>() is { } sheet)
            {
                sheet.Init();
                sheet.SetTexture(model.GetTexture(i));
                sheet.ShowSheet();
            }
        }

        return root;
    }

    private static Node GenerateDipped(Model model, Node parent, bool stickEnable)
    {
        var item = SpawnChocolate(model, 0, parent);
        foreach (var topping in model.Toppings.Take(MostToppingsShown))
        {
            var chip = Pick<Template>(topping.Type, topping.Kind).Spawn(item);
            (chip.LocalPosition, chip.LocalAngles, chip.LocalScale) =
                (topping.LocalPosition, topping.LocalEularAngle, topping.LocalScale);
        }

        item.Find<StickSwitcher>()?.StickSetActive(stickEnable);
        return item;
    }

    private static Node SpawnChocolate(Model model, int piece, Node parent)
    {
        var node = Pick<Template>(model.Shape[piece]).Spawn(parent);
        node.Find<MaterialPackBase>()?.SwitchMaterial(Pick<Material>(model.ChocoMaterials));
        return node;
    }

    private static T Pick<T>(SkinItem item, int kind = -1)
        where T : Asset => (T)ModelManager.Instance.ObjectBaseTable.GetTable()[item].GetObj(kind);

    private static bool Has(Family family, SkinItem item, int kind = 0) =>
        (int)item / 100 == (int)family && Has<Template>(item, kind);

    private static bool Has<T>(SkinItem item, int kind = 0) =>
        ModelManager.Instance.ObjectBaseTable.GetTable().GetValueOrDefault(item)?.objects.ElementAtOrDefault(kind) is T;

    public sealed class TransformInfo
    {
        public Vector3 Position;
        public Vector3 Angle;
        public Vector3 Scale;
    }

    public sealed class TransformInfoPair : KeyAndValue<SkinItem, List<TransformInfo>>;

    public sealed class TransformInfoTable : TableBase<SkinItem, List<TransformInfo>, TransformInfoPair>;
}
