/*
 * Turns the catalogue into the groups of the item list, and a skin back into its catalogue item.
 * Manager makes one group for each entry of Tabs, which SkinsOf fills with the sorted skins of
 * that entry's kinds. ItemOf goes the other way, by the skin's name.
 */
using DavodEdiraz.User;
using Kestrow;

namespace Truffeline.Content;

/// <summary>The catalogue as the item list shows it: a group of skins for each tab.</summary>
internal static class ItemGroups
{
    /// <summary>
    /// ItemListScene takes its tab colours and markers from this array too, so the order here holds
    /// for all of them.
    /// </summary>
    public static readonly (string Name, Color Color, ItemKind[] Kinds)[] Tabs =
    [
        ("Flavours", Color.Hex(0xF7A8C0), [ItemKind.Flavour, ItemKind.Marble]),
        ("Dips", Color.Hex(0xFBC78A), [ItemKind.DipFood, ItemKind.DipFigure]),
        ("Toppings", Color.Hex(0xF7E083), [ItemKind.Topping]),
        ("Shapes", Color.Hex(0x9FDFC2), [ItemKind.Shape, ItemKind.VipShape]),
        ("Sheets", Color.Hex(0xA3CFF5), [ItemKind.Sheet]),
        ("Boxes", Color.Hex(0xCDB2F0), [ItemKind.Box]),
    ];

    public static SkinManager Manager() => new()
    {
        skinSelectorTemplate = ItemListScene.Overlay,
        skinGroups = [.. Tabs.Select(tab => new SkinGroup { Part = tab.Name, Skins = SkinsOf(tab.Kinds) })],
    };

    /// <summary>
    /// The name has to parse as a SkinItem, or Enum.Parse throws.
    /// </summary>
    public static Item ItemOf(Skin skin) => Catalogue.Of(Enum.Parse<SkinItem>(skin.Name));

    /// <summary>
    /// Within one source, items without a rewarding case come first, since null sorts before any
    /// number. Ties keep the order in which OfKind yields them.
    /// </summary>
    private static List<Skin> SkinsOf(ItemKind[] kinds) =>
    [
        .. Catalogue.OfKind(kinds).Select(Catalogue.Of).OrderBy(item => item.Source).ThenBy(item => item.RewardingCase)
            .Select(item => new Skin
            {
                Obj = ItemSprites.Of(item.Id),
                Thumbnail = ItemSprites.Of(item.Id),
                Achievement = Ownership.AchievementOf(item),
            }),
    ];
}
