using Kestrow;

namespace Truffeline.Content;

/// <summary>One confection that a customer asks for.</summary>
/// <param name="Base">The food or figure that is dipped, or the shape that is molded.</param>
public sealed record Recipe(SkinItem Base, SkinItem Chocolate)
{
    public SkinItem? Topping { get; private init; }

    /// <summary>A boxed marble has none: it gets sauce instead.</summary>
    public SkinItem? Sheet { get; private init; }

    public SkinItem Box { get; private init; } = SkinItem.box_none;

    public bool IsDipped => Catalogue.Of(Base).Kind is ItemKind.DipFood or ItemKind.DipFigure;

    public bool IsVip => Catalogue.Of(Base).Kind is ItemKind.VipShape;

    /// <summary>Everything the player has to pick from a selector to match it.</summary>
    public IEnumerable<SkinItem> Picks => new[] { Chocolate, IsDipped ? Base : null, Topping, Sheet }.OfType<SkinItem>();

    public static Recipe Dipped(SkinItem item, SkinItem chocolate, SkinItem topping) =>
        new(item, chocolate) { Topping = topping };

    public static Recipe Boxed(SkinItem box, SkinItem shape, SkinItem chocolate, SkinItem? sheet = null) =>
        new(shape, chocolate) { Box = box, Sheet = sheet };

    public static Recipe Figure(SkinItem shape, SkinItem chocolate) => new(shape, chocolate);
}
