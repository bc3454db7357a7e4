/*
 * Builds the panels for a won and a lost stage, each on a sheet that is switched off before it is
 * returned. The won panel joins a GameClearUI to the buttons from CollectButtons, the ratings from
 * AddRatings and a burst of coins. The lost panel needs no such component, since its one button
 * goes straight to a Retry. Showing either panel is left to the holder of the returned node.
 */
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
        // AddRibbon returns the label, so the step up to its parent reaches the ribbon itself.
        // LevelCompletedImage is put there to act on the whole banner and not on the words alone.
        var banner = page.AddRibbon("Delicious!", Anchor.Top, new(0, -320), 780).Node.Parent!;
        var collect = CollectButtons.Add(page);

        var clear = panel.Add(new GameClearUI
        {
            first = page.Add(new ClearFirst
            {
                levelCompletedImage = banner.Add(new LevelCompletedImage { expandRate = 1.3f }),
                ratingIcon = AddRatings(page),
                emphasizer = collect.Triple.Emphasized(),
                coin3xButton = collect.Triple,
                normalButton = collect.Normal,
                normalButtonDelayTime = 0.6f,
                rewardCoinText = collect.TripleAmount,
                normalCoinText = collect.NormalAmount,
            }),
            coins = panel.AddCoinBurst(Anchor.Bottom, CollectButtons.Place),

            // The counter's count runs to its end, and the new balance is seen for a moment before the stage changes.
            earnCoinTime = 0.75f,
        });
        // The handlers belong to GameClearUI, whose ClearFirst already needs the buttons, so they
        // can be attached only once both exist.
        collect.Triple.Clicked += clear.GetCoin3x;
        collect.Normal.Clicked += clear.GetNormalCoin;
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
        // Retry is put on the button's own node, and its Button method becomes the click handler,
        // as for the retry button in the top band.
        retry.Clicked += retry.Node.Add(new Retry()).Button;
        return panel;
    }

    private static RatingIconManager AddRatings(Node page)
    {
        var row = page.AddRect("Ratings", Anchor.Top, new(0, -510), new(1000, 160));
        row.Add(new RowLayout { Spacing = 36, Align = Anchor.Center });

        // One rating to be used as a pattern, with the Dig picture and the smile to begin with. It
        // is hidden and hangs from the page, not from the row, so the row's layout leaves no gap
        // for it.
        var template = page.AddRect("Rating", Anchor.Center, Vector2.Zero, new(150));
        template.Active = false;
        var icon = template.AddIcon(Art.DigPhase, Anchor.Center, Vector2.Zero, 140);
        var face = template.AddIcon(Art.SmileFace, Anchor.BottomRight, new(-14, 14), 84);
        template.Add(new RatingIcon { iconImage = icon, faceImage = face, iconAppearTime = 0.5f, faceAppearTime = 0.5f });
        // The table gives each rating type its picture, so a new type needs an entry here. The row
        // holds no ratings yet.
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
