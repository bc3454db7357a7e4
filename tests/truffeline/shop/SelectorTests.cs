/*
 * Runs the item strip and its buttons on the canvas of ScreenBench, with a skin manager that says
 * which items the player owns. Most tests build a strip, call Init to fill it and read the buttons
 * back from the selector's content node, in their order on screen. Tests that tap the strip go
 * through Open, which also shows it and waits for it to arrive. Purchases and grants are checked
 * against the skin manager and the coin balance.
 */
using Kestrow;
using Truffeline.Content;
using static Kestrow.SkinItem;

namespace Truffeline.Tests;

public sealed class SelectorTests : ScreenBench
{
    private static readonly SkinItem Locked = Catalogue.Items.First(item => item.Source == ItemSource.Reward).Id;

    public SelectorTests() => Node().Add(Ownership.SkinManager());

    private static MySkinManager Skins => MySkinManager.Instance;

    [Fact]
    public void EveryOrderIsOfferedFirstBesideSomethingThePlayerOwns()
    {
        // Slots share many picks, so Distinct tries each ordered item once.
        foreach (var ordered in Campaign.Cases.SelectMany(plan => plan.Slots).SelectMany(recipe => recipe.Picks).Distinct())
        {
            var items = ItemStrip.Offer(ordered, KindsOfferedWith(ordered));
            var strip = ItemStrip.Add(Screen, "Pick", items, ordered);
            strip.Selector.Init();

            Assert.Equal(ordered, items[0]);
            Assert.Equal(items, Shown(strip.Selector));
            // The ordered item carries the special mark exactly when the player lacks it, so the
            // next check matters: an owned button beside it must be tappable without an ad.
            Assert.Equal(!Skins.IsHasSkin(ordered), strip[ordered].special.Active);
            Assert.True(strip.Buttons[strip.FirstOwned].Node.Get<Button>().Interactable);
        }
    }

    [Fact]
    public void TheStripSlidesInTakesATapAndSlidesAway()
    {
        var strip = Open(chocolate_dark, chocolate_milk);
        List<SkinItem> picks = [];
        strip.Buttons.ToList().ForEach(button => button.Node.Get<Button>().Clicked += () => picks.Add(button.Item));

        Tap(strip[chocolate_milk].Node);
        // The first tap records the pick and SetSelect marks the button as chosen. The second tap
        // must then add nothing, which is why one pick is expected from two taps.
        strip[chocolate_milk].SetSelect(true);
        Tap(strip[chocolate_milk].Node);
        strip.Selector.Hide(null);
        Wait(1);

        Assert.Equal([chocolate_milk], picks);
        Assert.False(strip.Selector.Node.Active);
    }

    [Fact]
    public void DeselectingALockedButtonLeavesItLocked()
    {
        var button = Open(Locked)[Locked];

        button.SetSelect(false);

        Assert.False(button.Node.Get<Button>().Interactable);
    }

    [Fact]
    public void ARandomGroupShowsAsManyAsItMayAndSkipsWhatIsNotOwned()
    {
        SkinItem[] items = [Locked, chocolate_dark, chocolate_milk, chocolate_white, dip_strawberry];
        var selector = ItemStrip.Add(Screen, "Pick", [], null).Selector;
        Selector.ItemPair Pair(SkinItem item, ButtonType type) => new(Screen.AddItemButton(item, type));
        // The group may show 2 of its 5 items at random, and Locked is not owned, so the draw is
        // from the other four. The special group adds one more at child index 0, which gives 3
        // shown with the mint first.
        selector.stageGetItem =
            [new() { Pairs = [.. items.Select(item => Pair(item, ButtonType.StageGet))], RandomSelectNum = 2 }];
        selector.specialItems = [new() { Pairs = [Pair(marble_white_mint, ButtonType.Special)], ButtonChildNum = 0 }];

        selector.Init();

        // AllContents holds the hidden buttons too, so all six items are expected here although
        // only three are on the strip.
        Assert.Equal(items.Append(marble_white_mint).Order(), selector.AllContents.Select(button => button.Item).Order());
        Assert.Equal(3, Shown(selector).Count);
        Assert.Equal(marble_white_mint, Shown(selector)[0]);
        Assert.DoesNotContain(Locked, Shown(selector));
    }

    [Fact]
    public void AnItemIsBoughtOnlyAtItsFullPriceAndBothSidesOfTheDealSurviveARestart()
    {
        var button = Screen.AddItemButton(Locked, ButtonType.Buy);
        var picks = 0;
        button.Node.Get<Button>().Clicked += () => picks++;
        // One coin short of the price, both a tap and a direct call to Buy must be refused. The
        // last coin then makes the balance equal to the price, and the sale leaves exactly 0.
        User.Coin.EarnVirtualCoin(button.price - 1);
        button.Init(isSelected: true);
        Tap(button.Node);
        button.Buy();
        Assert.True(button.nonBuyable.Active && !button.IsShow());

        User.Coin.EarnVirtualCoin(1);
        button.MyUpdate();
        Tap(button.Node);
        Assert.Equal(1, picks);

        Reopen();
        Node().Add(Ownership.SkinManager());
        Assert.True(Skins.IsHasSkin(Locked));
        Assert.Equal(0, User.Coin.Current);
    }

    [Fact]
    public void GrantingOneItemUnlocksNoOtherAndGrantingAllUnlocksEveryOne()
    {
        Skins.GetSkin(Locked);
        // Starter items are filtered out so that the comparison sees only what the grant added.
        Assert.Equal([Locked], Owned().Where(item => Catalogue.Of(item).Source != ItemSource.Starter));

        Skins.GetAllSkin();
        Assert.Equal(Catalogue.Items.Count, Owned().Count());
        Assert.True(Skins.IsHasSkin(other));

        static IEnumerable<SkinItem> Owned() => Catalogue.Items.Select(item => item.Id).Where(Skins.IsHasSkin);
    }

    /// <summary>
    /// Flavours and marbles are offered together, and so are the two dip kinds; another kind stands
    /// alone.
    /// </summary>
    private static ItemKind[] KindsOfferedWith(SkinItem item) => Catalogue.Of(item).Kind switch
    {
        ItemKind.Flavour or ItemKind.Marble => [ItemKind.Flavour, ItemKind.Marble],
        ItemKind.DipFood or ItemKind.DipFigure => [ItemKind.DipFood, ItemKind.DipFigure],
        var kind => [kind],
    };

    private static List<SkinItem> Shown(Selector selector) =>
        [.. selector.contentsParent.Children.Select(node => node.Get<ItemButtonID>().Item)];

    /// <summary>
    /// The first item given is also passed as the ordered one. The wait lets the strip finish
    /// sliding in, since Tap aims at where a button is at that moment.
    /// </summary>
    private ItemStrip Open(params SkinItem[] items)
    {
        var strip = ItemStrip.Add(Screen, "Pick", items, items[0]);
        strip.Selector.Init();
        strip.Selector.Show(null);
        Wait(1.5f);
        return strip;
    }
}
