using Kestrow;

/// <summary>Records the dipped item with the chips that were shaken onto it.</summary>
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

        return model;
    }
}
