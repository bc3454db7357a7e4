/// <summary>Records a packed box, with the pattern on each of its pieces.</summary>
public sealed class BoxSaver : ModelSaverBase
{
    protected override Model Describe(Node goods)
    {
        var box = goods.Get<Box>();
        var model = new Model { Type = Model.ModelType.Mold, BoxType = box.Item };
        foreach (var piece in box.GetChocolate())
        {
            model.Shape.Add(piece.Item);
            model.SaveTexture(piece.GetSheetTexture());
        }

        return model;
    }
}
