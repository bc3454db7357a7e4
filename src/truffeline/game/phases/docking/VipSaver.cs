/*
 * Describes the figure as a mold model whose one shape is its DockedChocolate's item.
 */
using Kestrow;

/// <summary>Records a joined figure.</summary>
public sealed class VipSaver : ModelSaverBase
{
    protected override Model Describe(Node goods) =>
        new() { Type = Model.ModelType.Mold, BoxType = SkinItem.box_none, Shape = [goods.Get<DockedChocolate>().Item] };
}
