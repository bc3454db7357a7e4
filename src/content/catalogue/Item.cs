using Kestrow;

namespace Truffeline.Content;

/// <summary>An ingredient, shape or box, as the player knows it.</summary>
public sealed record Item(SkinItem Id, string Name, ItemSource Source)
{
    public ItemKind Kind => (int)Id switch
    {
        < 21 => ItemKind.Flavour,
        < 100 => ItemKind.Marble,
        < 150 => ItemKind.DipFood,
        < 200 => ItemKind.DipFigure,
        < 300 => ItemKind.Topping,
        < 350 => ItemKind.Shape,
        < 400 => ItemKind.VipShape,
        < 500 => ItemKind.Sheet,
        _ => ItemKind.Box,
    };

    /// <summary>The number of the case that wins it, if one does.</summary>
    public int? RewardingCase => Campaign.Cases.Index().Where(each => each.Item.Reward == Id).Min(each => (int?)each.Index);

    /// <summary>The coins its button asks for, should it be sold.</summary>
    public int Price => Kind is ItemKind.Marble or ItemKind.DipFigure ? 300 : 150;
}
