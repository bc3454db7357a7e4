/// <summary>Records a packed box, with the pattern and the sauce on each of its pieces.</summary>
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
            foreach (var child in piece.Node.Children)
            {
                if (child.Find<BaseTubeSauce>() is { } line)
                {
                    model.SaveSauce(model.Shape.Count - 1, line);
                }
            }
        }

        return model;
    }
}
