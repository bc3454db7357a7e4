namespace Truffeline.Content;

/// <summary>A case's row of pictured decorations, with the button that goes on once one is chosen.</summary>
internal static class DecorationPanel
{
    private static readonly Vector2 TileSize = new(232, 336);
    private static readonly TextStyle OwnedStyle = Ink.Strong(36) with { Color = Color.Hex(0x2E9B57) };
    private static readonly ButtonType[] Types = [ButtonType.Buy, ButtonType.Buy, ButtonType.StageGet, ButtonType.Special];

    public static CaseDecoratorUI Add(Node screens, Decoration[] decorations, int setNum)
    {
        var panel = screens.AddStretch("Decoration");
        panel.Active = false;
        panel.AddHeadBand("Decorate it!");
        var card = panel.AddCard("Choices", Anchor.Bottom, new(0, 214), new(1060, 412));
        var ok = panel.AddCandyButton("Decorated", Candy.Green, Anchor.Bottom, new(0, 510), new(520, 160), "Done", Art.Check);
        ok.Emphasized().Node.Active = false;

        var price = Math.Min(120 + 10 * setNum, 250);
        return panel.Add(new CaseDecoratorUI
        {
            buttons = [.. decorations.Select((decoration, number) => AddTile(card, decoration, number, price))],
            okButton = ok,
        });
    }

    private static CaseSelectButton AddTile(Node card, Decoration decoration, int number, int price)
    {
        var tile = card.AddButton(decoration.Name, Art.Tile, Anchor.Center, new((number - 1.5f) * 248, 6), TileSize).Node;
        tile.AddIcon(decoration.Icon, Anchor.Top, new(0, -100), 170);
        tile.AddLabel("Name", decoration.Name, Ink.Strong(34), Anchor.Top, new(0, -212), new(TileSize.X - 20, 48)).Wrap = false;
        tile.AddLabel("Owned", "Yours", OwnedStyle, Anchor.Bottom, new(0, 54), new(180, 50));
        var frame = tile.AddStretch("Frame", -12);
        frame.Add(new Picture { Sprite = Art.Frame });
        tile.Add(new SelectedButton { frame = frame });

        var (buy, rent, special) = (AddOffer(tile, "Buy"), AddOffer(tile, "Rent"), AddOffer(tile, "Special"));
        var (rentTag, specialTag) = (AddAdTag(rent, "Rent"), AddAdTag(special, "Get"));
        return tile.Add(new CaseSelectButton
        {
            defaultHave = number == 0,
            buttonType = Types[number],
            price = price,
            buy = buy.Node,
            buyButton = buy,
            buyable = AddTag(buy, Candy.Gold),
            nonBuyable = AddTag(buy, Candy.Grey),
            priceText = buy.Node.AddCoinPrice("", Anchor.Bottom, new(0, 52), 54),
            rent = rent.Node,
            rentButton = rent,
            special = special.Node,
            specialButton = special,
            person = special.Node.AddPortrait(Anchor.TopRight, new(-26, -26), 80),
            buttonEmphasizers = Types[number] switch
            {
                ButtonType.StageGet => [rentTag],
                ButtonType.Special => [specialTag],
                _ => [],
            },
            enableColor = Color.Hex(0xE4FFE8),
            disableColor = Color.Hex(0xD9ECFF),
        });
    }

    private static Button AddOffer(Node tile, string name) => tile.AddStretch(name).Add(new Button());

    private static Node AddTag(Button offer, Candy color) =>
        offer.Node.AddPicture("Tag", color.Bar, Anchor.Bottom, new(0, 47), new(TileSize.X - 14, 86)).Node;

    private static ButtonEmphasizer AddAdTag(Button offer, string caption)
    {
        var tag = AddTag(offer, Candy.Blue);
        tag.AddIcon(Art.PlayAd, Anchor.Left, new(48, 5), 58);
        tag.AddHeading(caption, Anchor.Right, new(-72, 6), 40, 116);
        return tag.Add(new ButtonEmphasizer { expandRate = 1.06f, shakeSpan = 1.4f });
    }
}
