using Kestrow;

/// <summary>Builds the nodes that show a <see cref="Model"/>.</summary>
public sealed class ModelGenerator : Behaviour
{
    /// <summary>Far more than cover any food. A model keeps the rest, but building them would only stall the showcase.</summary>
    public const int MostToppingsShown = 3000;

    /// <summary>
    /// Far more sauce than a box is piped with: five times the points and six times the lines that the most generous box
    /// of a campaign has. A model keeps the rest, but piping a model of the bounds again takes a few milliseconds.
    /// </summary>
    public const int MostSaucePoints = 1000;

    /// <inheritdoc cref="MostSaucePoints"/>
    public const int MostSauceLines = 100;

    private const int MostPieces = 100;

    /// <summary>A line of sauce for each chocolate it may be piped in: a node with a <see cref="BaseTubeSauce"/>.</summary>
    public Dictionary<SkinItem, Template> sauceBases = [];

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
        && model.Toppings.All(topping => topping is { HasPose: true } && Has(Family.Topping, topping.Type, topping.Kind))
        && model.Sauces is not null
        && model.Sauces.All(sauce => sauce is { HasPose: true } && sauce.Piece >= 0 && sauce.Piece < model.Shape.Count);

    /// <summary>Drops the lines and points of sauce beyond the bounds, and answers how many points went.</summary>
    public static int DropExcessSauce(Model model)
    {
        var (dropped, left) = (0, MostSaucePoints);
        for (var i = 0; i < model.Sauces.Count; i++)
        {
            var points = model.Sauces[i].Points;
            var kept = i < MostSauceLines ? Math.Min(points.Count, left) : 0;
            dropped += points.Count - kept;
            left -= kept;
            points.RemoveRange(kept, points.Count - kept);
        }

        // A line needs two points to be piped at all.
        model.Sauces.RemoveAll(sauce => sauce.Points.Count < 2);
        return dropped;
    }

    public Node GenerateModel(Model targetModel, Node parent, bool stickEnable)
    {
        var model = targetModel.Type == Model.ModelType.Mold
            ? GenerateMolded(targetModel, parent)
            : GenerateDipped(targetModel, parent, stickEnable);
        targetModel.ForgetDecodedSheets();
        return model;
    }

    private Node GenerateMolded(Model model, Node parent)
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

            foreach (var sauce in model.Sauces)
            {
                if (sauce.Piece == i)
                {
                    AddSauce(sauce, piece);
                }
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

    /// <summary>Pipes a stored line again, point by point. A chocolate that has no line of its own is left out.</summary>
    private void AddSauce(Model.SauceData sauce, Node piece)
    {
        if (!sauceBases.TryGetValue(sauce.Flavour, out var template))
        {
            return;
        }

        var line = template.Spawn(piece).Get<BaseTubeSauce>();
        (line.Node.LocalPosition, line.Node.LocalAngles, line.Node.LocalScale) =
            (sauce.LocalPosition, sauce.LocalEularAngle, sauce.LocalScale);
        line.Init(sauce.Width);
        var points = sauce.Points;
        line.AddFirstPoint(points[0], (points[1] - points[0]).Direction());
        line.AddPoints(points, from: 1);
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
