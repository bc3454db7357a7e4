using Kestrow;

namespace Truffeline.Content;

/// <summary>Builds the tile of one item, with its selection frame and the three panels that can lie over it.</summary>
public static class ItemButtons
{
    public static readonly Vector2 Size = new(212, 244);

    public static ItemButtonID AddItemButton(this Node parent, SkinItem item, ButtonType type, bool isOrdered = false)
    {
        var entry = Catalogue.Of(item);
        var tile = parent.AddButton(entry.Name, Art.Tile, Anchor.Center, Vector2.Zero, Size).Node;
        tile.AddItemIcon(item, Anchor.Top, new(0, -98), 168);
        tile.AddLabel("Name", entry.Name, Ink.Strong(29), Anchor.Bottom, new(0, 40), new(Size.X - 18, 44)).Wrap = false;

        var frame = tile.AddStretch("Frame", -12);
        frame.Add(new Picture { Sprite = Art.Frame });
        frame.Active = false;
        tile.Add(new SelectedButton { frame = frame });

        var buy = AddPanel(tile, "Buy");
        var buyable = AddTag(buy, Candy.Gold);
        var nonBuyable = AddTag(buy, Candy.Grey);
        var price = buy.Node.AddCoinPrice("", Anchor.Bottom, new(0, 36), 48);

        var rent = AddPanel(tile, "Rent");
        var special = AddPanel(tile, "Special");
        var person = special.Node.AddPortrait(Anchor.TopRight, new(-26, -64), 72);
        List<ButtonEmphasizer> tags = [AddAdTag(rent, "Get"), AddAdTag(special, "Use")];
        if (isOrdered)
        {
            tile.AddPicture("Order", Candy.Pink.Bar, Anchor.Top, new(0, 2), new(148, 58)).Node
                .AddHeading("Order", Anchor.Center, new(0, 4), 32, 130);
        }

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
            enableColor = Color.Hex(0xE4FFE8),
            disableColor = Color.Hex(0xD9ECFF),
        });
    }

    private static Button AddPanel(Node tile, string name)
    {
        var panel = tile.AddStretch(name);
        panel.Active = false;
        return panel.Add(new Button());
    }

    private static Node AddTag(Button panel, Candy color) =>
        panel.Node.AddPicture("Tag", color.Bar, Anchor.Bottom, new(0, 34), new(Size.X - 24, 80)).Node;

    private static ButtonEmphasizer AddAdTag(Button panel, string caption)
    {
        var tag = AddTag(panel, Candy.Blue);
        tag.AddIcon(Art.PlayAd, Anchor.Left, new(48, 5), 56);
        tag.AddHeading(caption, Anchor.Right, new(-62, 6), 38, 96);
        return tag.Add(new ButtonEmphasizer { expandRate = 1.08f, shakeSpan = 1.4f });
    }
}
