/*
 * Assembles a tile from its catalogue entry and hands the parts to an ItemButtonID, which the
 * caller gets back. The buy, rent and special panels are all built whatever the button type, and
 * the type is only passed on. The tile sits at its parent's centre, so placing it is left to the
 * caller or a layout.
 */
using Kestrow;

namespace Truffeline.Content;

/// <summary>Builds the tile of one item, with its selection frame and the three panels that can lie over it.</summary>
public static class ItemButtons
{
    public static readonly Vector2 Size = new(212, 244);

    private static readonly OfferTags Tags = new(new(Size.X - 24, 80), Height: 34, CaptionWidth: 96);

    public static ItemButtonID AddItemButton(this Node parent, SkinItem item, ButtonType type, bool isOrdered = false)
    {
        var entry = Catalogue.Of(item);
        var tile = parent.AddButton(entry.Name, Art.Tile, Anchor.Center, Vector2.Zero, Size).Node;
        tile.AddItemIcon(item, Anchor.Top, new(0, -98), 168);
        tile.AddLabel("Name", entry.Name, Ink.Strong(29), Anchor.Bottom, new(0, 40), new(Size.X - 18, 44)).Wrap = false;

        // The negative inset lets the frame reach 12 beyond the tile on each side, 236 by 268 in
        // all. It starts hidden, and SelectedButton holds it.
        var frame = tile.AddStretch("Frame", -12);
        frame.Add(new Picture { Sprite = Art.Frame });
        frame.Active = false;
        tile.Add(new SelectedButton { frame = frame });

        var buy = OfferTags.AddPanel(tile, "Buy");
        // Both tags are built in the same panel, gold for buyable and grey for not, and
        // ItemButtonID receives the two.
        var buyable = Tags.Add(buy, Candy.Gold);
        var nonBuyable = Tags.Add(buy, Candy.Grey);
        var price = buy.Node.AddCoinPrice("", Anchor.Bottom, new(0, 36), 48);

        var rent = OfferTags.AddPanel(tile, "Rent");
        var special = OfferTags.AddPanel(tile, "Special");
        var person = special.Node.AddPortrait(Anchor.TopRight, new(-26, -64), 72);
        List<ButtonEmphasizer> tags = [Tags.AddForAd(rent, "Get"), Tags.AddForAd(special, "Use")];
        if (isOrdered)
        {
            tile.AddPicture("Order", Candy.Pink.Bar, Anchor.Top, new(0, 2), new(148, 58)).Node
                .AddHeading("Order", Anchor.Center, new(0, 4), 32, 130);
        }

        // The price label was made empty; the amount is passed here as a number.
        return tile.Add(new ItemButtonID
        {
            item = item,
            buttonType = type,
            price = entry.Price,
            buy = buy.Node,
            buyButton = buy,
            buyable = buyable,
            nonBuyable = nonBuyable,
            priceText = price,
            rent = rent.Node,
            rentButton = rent,
            special = special.Node,
            specialButton = special,
            person = person,
            buttonEmphasizers = tags,
            enableColor = OfferTags.ChosenTint,
            disableColor = OfferTags.LockedTint,
        });
    }
}
