using Kestrow;

/// <summary>Records the dipped item with the chips shaken onto it and the pieces it was rolled in.</summary>
public sealed class DipSaver : ModelSaverBase
{
    protected override Model Describe(Node goods)
    {
        var dipped = goods.Get<DipTargetManager>().CurrentTopping;
        var model = new Model { Type = Model.ModelType.Dip, BoxType = SkinItem.box_none, Shape = [dipped.Item] };
        foreach (var chip in dipped.ToppingsList)
        {
            model.SaveTopping(chip.Item, chip.Kind, chip.Node);
        }

        // A rolled piece that stays on is left under the item; those that fall off have gone back to the tray.
        foreach (var child in dipped.toppingParent.Children)
        {
            if (child.Find<DipChips>() is { } piece)
            {
                model.SaveTopping(piece.Item, piece.Kind, child, piece.RestingPlace);
            }
        }

        return model;
    }
}
