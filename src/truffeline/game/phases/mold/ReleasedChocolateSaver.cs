using Kestrow;

/// <summary>Records the one loose piece that an unboxed stage keeps.</summary>
public sealed class ReleasedChocolateSaver : ModelSaverBase
{
    protected override Model? Describe(Node goods)
    {
        if (goods.Children is not [var first, ..] || first.Find<Chocolate>() is not { } piece)
        {
            return null;
        }

        var model = new Model { Type = Model.ModelType.Mold, BoxType = SkinItem.box_none, Shape = [piece.Item] };
        model.SaveTexture(piece.GetSheetTexture());
        return model;
    }
}
