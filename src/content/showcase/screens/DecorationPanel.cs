/*
 * Builds the row of decoration tiles for one case and returns the CaseDecoratorUI that holds them
 * and the Done button. Add makes a tile for each decoration through AddTile, where the
 * decoration's index decides the tile's place, the kind of offer and whether it is owned from the
 * start. Price and tag measures are common to the row.
 */
namespace Truffeline.Content;

/// <summary>A case's row of pictured decorations, with the button that goes on once one is chosen.</summary>
internal static class DecorationPanel
{
    private static readonly Vector2 TileSize = new(232, 336);
    private static readonly OfferTags Tags = new(new(TileSize.X - 14, 86), Height: 47, CaptionWidth: 116);
    private static readonly TextStyle OwnedStyle = Ink.Strong(36) with { Color = Color.Hex(0x2E9B57) };
    /// <summary>
    /// Indexed by the tile's number, so a case can have no more than four decorations; a fifth
    /// would fail with an index out of range. Order in the given array therefore decides how a
    /// decoration is obtained.
    /// </summary>
    private static readonly ButtonType[] Types = [ButtonType.Buy, ButtonType.Buy, ButtonType.StageGet, ButtonType.Special];

    public static CaseDecoratorUI Add(Node screens, Decoration[] decorations, int setNum)
    {
        var panel = screens.AddStretch("Decoration");
        panel.Active = false;
        panel.AddHeadBand("Decorate it!");
        var card = panel.AddCard("Choices", Anchor.Bottom, new(0, 214), new(1060, 412));
        var ok = panel.AddCandyButton("Decorated", Candy.Green, Anchor.Bottom, new(0, 510), new(520, 160), "Done", Art.Check);
        ok.Emphasized().Node.Active = false;

        // Rises by 10 with each case up to a ceiling: case 0 asks 120, case 5 asks 170, and from
        // case 13 on it stays at 250.
        var price = Math.Min(120 + 10 * setNum, 250);
        return panel.Add(new CaseDecoratorUI
        {
            buttons = [.. decorations.Select((decoration, number) => AddTile(card, decoration, number, price))],
            okButton = ok,
        });
    }

    private static CaseSelectButton AddTile(Node card, Decoration decoration, int number, int price)
    {
        // Subtracting 1.5 centres a row of four: the tiles stand at -372, -124, 124 and 372, with
        // 16 between neighbours that are 232 wide. Fewer tiles would sit left of the middle.
        var tile = card.AddButton(decoration.Name, Art.Tile, Anchor.Center, new((number - 1.5f) * 248, 6), TileSize).Node;
        tile.AddIcon(decoration.Icon, Anchor.Top, new(0, -100), 170);
        tile.AddLabel("Name", decoration.Name, Ink.Strong(34), Anchor.Top, new(0, -212), new(TileSize.X - 20, 48)).Wrap = false;
        tile.AddLabel("Owned", "Yours", OwnedStyle, Anchor.Bottom, new(0, 54), new(180, 50));
        var frame = tile.AddStretch("Frame", -12);
        frame.Add(new Picture { Sprite = Art.Frame });
        tile.Add(new SelectedButton { frame = frame });

        // A tile gets all three panels whatever its type, since CaseSelectButton takes references
        // to each of them and is told the type separately.
        var buy = OfferTags.AddPanel(tile, "Buy");
        var rent = OfferTags.AddPanel(tile, "Rent");
        var special = OfferTags.AddPanel(tile, "Special");
        var (rentTag, specialTag) = (Tags.AddForAd(rent, "Rent"), Tags.AddForAd(special, "Get"));
        // The first tile counts as owned, so a case has a decoration to choose without paying. The
        // gold and the grey tag are made alike on the buy panel for the two states of the price.
        // Only the tag of an ad offer is emphasized, and tiles that are bought have none.
        return tile.Add(new CaseSelectButton
        {
            defaultHave = number == 0,
            buttonType = Types[number],
            price = price,
            buy = buy.Node,
            buyButton = buy,
            buyable = Tags.Add(buy, Candy.Gold),
            nonBuyable = Tags.Add(buy, Candy.Grey),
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
            enableColor = OfferTags.ChosenTint,
            disableColor = OfferTags.LockedTint,
        });
    }
}
