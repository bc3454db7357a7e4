namespace Truffeline.Content;

/// <summary>The two panels that end a stage. Both start hidden.</summary>
public static class ResultPanels
{
    /// <summary>A banner and the ratings above the finished confection, and the coins to take below it.</summary>
    public static Node AddClear(Node screen)
    {
        var panel = screen.AddSheet("Clear", dimming: 0);
        panel.Active = false;
        var page = panel.AddStretch("First");
        var banner = page.AddRibbon("Delicious!", Anchor.Top, new(0, -320), 780).Node.Parent!;

        var triple = page.AddCandyButton("Triple coins", Candy.Blue, Anchor.Bottom, new(0, 330), new(680, 180));
        triple.Node.AddIcon(Art.PlayAd, Anchor.Left, new(100, 8), 112);
        triple.Node.AddHeading("Get x3", Anchor.Left, new(284, 10), 64, 240);
        var normal = page.AddCandyButton("Coins", Candy.Green, Anchor.Bottom, new(0, 136), new(480, 144));
        normal.Node.AddHeading("Collect", Anchor.Left, new(152, 9), 54, 230);

        var clear = panel.Add(new GameClearUI
        {
            first = page.Add(new ClearFirst
            {
                levelCompletedImage = banner.Add(new LevelCompletedImage { expandRate = 1.3f }),
                ratingIcon = AddRatings(page),
                emphasizer = triple.Emphasized(),
                coin3xButton = triple,
                normalButton = normal,
                normalButtonDelayTime = 0.6f,
                rewardCoinText = triple.Node.AddCoinPrice("", Anchor.Right, new(-146, 9), 84),
                normalCoinText = normal.Node.AddCoinPrice("", Anchor.Right, new(-110, 8), 70),
            }),
            coins = panel.AddCoinBurst(Anchor.Bottom, new(0, 330)),
        });
        triple.Clicked += clear.GetCoin3x;
        normal.Clicked += clear.GetNormalCoin;
        return panel;
    }

    public static Node AddGameOver(Node screen)
    {
        var panel = screen.AddSheet("Game over");
        panel.Active = false;
        var card = panel.AddCard("Card", Anchor.Center, Vector2.Zero, new(780, 780));
        card.AddRibbon("Oh no!", Anchor.Top, new(0, -20), 640);
        card.AddIcon(Art.TearfulFace, Anchor.Top, new(0, -260), 250);
        card.AddBody("That batch went wrong.", Anchor.Center, new(0, -70), new(680, 80));
        var retry = card.AddCandyButton("Retry", Candy.Green, Anchor.Bottom, new(0, 150), new(540, 160), "Try again", Art.Retry);
        retry.Clicked += retry.Node.Add(new Retry()).Button;
        return panel;
    }

    private static RatingIconManager AddRatings(Node page)
    {
        var row = page.AddRect("Ratings", Anchor.Top, new(0, -510), new(1000, 160));
        row.Add(new RowLayout { Spacing = 36, Align = Anchor.Center });

        var template = page.AddRect("Rating", Anchor.Center, Vector2.Zero, new(150));
        template.Active = false;
        var icon = template.AddIcon(Art.DigPhase, Anchor.Center, Vector2.Zero, 140);
        var face = template.AddIcon(Art.SmileFace, Anchor.BottomRight, new(-14, 14), 84);
        template.Add(new RatingIcon { iconImage = icon, faceImage = face, iconAppearTime = 0.5f, faceAppearTime = 0.5f });
        return row.Add(new RatingIconManager
        {
            IconBase = template,
            faceList = [Art.SmileFace, Art.LaughFace, Art.LoveFace],
            ratingInfoTable = new()
            {
                { RatingType.Dig, new(Art.DigPhase) },
                { RatingType.Melt, new(Art.MeltPhase) },
                { RatingType.Dip, new(Art.DipPhase) },
                { RatingType.Topping, new(Art.ToppingPhase) },
                { RatingType.Sheet, new(Art.SheetPhase) },
            },
        });
    }
}
