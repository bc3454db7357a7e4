/*
 * Builds both panels on one canvas and hands their parts to the components that run them: StoreUI
 * takes the panels, the hint and the upgrade button, and a LevelUpButton takes the labels and
 * faces of each card. StoreScene calls Add while it is still putting the StoreManager together, so
 * the click handlers look up StoreManager.Instance only when clicked, and nothing may use it while
 * building. The buttons do not switch panels themselves but ask the manager to.
 */
namespace Truffeline.Content;

/// <summary>The store's interface: a panel for looking around, and one at the counter with the levels on offer.</summary>
internal static class StoreScreens
{
    /// <summary>
    /// The back buttons of both panels share this corner, and the heading takes its height from it,
    /// so they stay in line.
    /// </summary>
    private static readonly Vector2 CornerPlace = new(84, -82);
    private static readonly Vector2 OfferSize = new(420, 170);

    public static StoreUI Add(Node canvas)
    {
        var inStore = canvas.AddStretch("In store");
        inStore.AddRoundButton("Leave store", Candy.Pink, Art.Back, Anchor.TopLeft, CornerPlace).Clicked +=
            () => StoreManager.Instance.ExitStore();
        inStore.AddHeading("My Shop", Anchor.Top, new(0, CornerPlace.Y), 72, 480);
        var upgrade = inStore.AddCandyButton(
            "Upgrade", Candy.Green, Anchor.Bottom, new(0, 170), new(560, 164), "Upgrade", Art.Shop);
        upgrade.Clicked += () => StoreManager.Instance.SwitchCounter();
        var hint = inStore.AddStretch("Hint");
        hint.AddHeading("Make it your own!", Anchor.Bottom, new(0, 335), 64);
        hint.AddTappingHand(new(235, -735));
        // A second handler beside the switch to the counter: the first tap on Upgrade also puts
        // the hint away.
        upgrade.Clicked += () => hint.Active = false;

        var counter = AddCounter(canvas);
        canvas.AddCoinCounter();
        return canvas.Add(new StoreUI
        {
            inStore = inStore,
            counter = counter,
            tutorial = hint,
            startButton = upgrade.Emphasized(),
        });
    }

    private static Node AddCounter(Node canvas)
    {
        var counter = canvas.AddStretch("Counter");
        counter.AddRoundButton("Look around", Candy.Pink, Art.Back, Anchor.TopLeft, CornerPlace).Clicked +=
            () => StoreManager.Instance.SwitchInStore();
        // Cards are 500 wide with centres 262 to either side, which leaves 24 between them; a
        // wider card needs both x values changed.
        counter.Add(new LevelUpButtonManager
        {
            levelUpButtons =
            [
                AddOffer(counter, StoreScene.Displays, "Displays", "Counters, cakes\nand chocolates", Art.Gift, x: -262),
                AddOffer(counter, StoreScene.Comforts, "Room", "Seats, lamps\nand wallpaper", Art.Heart, x: 262),
            ],
        });
        return counter;
    }

    /// <summary>
    /// The key names the category and is also the key of its pack in StoreScene, so a new card
    /// needs a pack registered under the same one.
    /// </summary>
    private static LevelUpButton AddOffer(Node counter, string key, string title, string blurb, Sprite icon, float x)
    {
        var card = counter.AddCard(title, Anchor.Bottom, new(x, 310), new(500, 540));
        card.AddPicture("Title", Candy.Purple.Bar, Anchor.Top, new(0, -10), new(380, 110)).Node
            .AddHeading(title, Anchor.Center, new(0, 8), 54, 330);
        card.AddIcon(icon, Anchor.Top, new(-140, -135), 110);
        card.AddLabel("Caption", "Level", Ink.Strong(56), Anchor.Top, new(10, -135), new(170, 90));
        var gilt = Ink.Heading(92) with { Color = Ink.Gold };
        // Left empty, like the price below; both labels go to LevelUpButton, and no text is set
        // here.
        var level = card.AddLabel("Level", "", gilt, Anchor.Top, new(140, -132), new(100, 140));
        card.AddBody(blurb, Anchor.Top, new(0, -250), new(440, 110), 36);

        var button = card.AddRect($"Upgrade {title}", Anchor.Bottom, new(0, 130), OfferSize);
        button.Add(new Button());
        // The coin and ad faces lie on top of each other under this one parent, so switching it
        // off clears both. The Complete face is its sibling and can then show alone.
        var offer = button.AddStretch("Offer");
        var purchase = offer.AddPicture("For coins", Candy.Gold.Bar).Node;
        var reward = offer.AddPicture("For an ad", Candy.Blue.Bar).Node;
        reward.AddIcon(Art.PlayAd, Anchor.Left, new(84, 8), 96);
        reward.AddHeading("Watch ad", Anchor.Center, new(50, 30), 48, 270);
        reward.AddLabel("Or", "or save up coins", Ink.Strong(29), Anchor.Center, new(50, -22), new(270, 44));
        var complete = button.AddPicture("Complete", Candy.Cream.Bar).Node;
        complete.AddIcon(Art.Crown, Anchor.Left, new(76, 8), 88);
        complete.AddLabel("Caption", "Complete", Ink.Strong(50), Anchor.Center, new(46, 8), new(280, 90));
        return button.Add(new LevelUpButton
        {
            key = key,
            levelText = level,
            priceText = purchase.AddCoinPrice("", Anchor.Center, new(0, 8), 100),
            purchase = purchase,
            reward = reward,
            enableButton = offer,
            disableButton = complete,
        });
    }
}
