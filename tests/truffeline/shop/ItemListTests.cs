/*
 * Exercises the item list that opens over the showcase: its tabs, locked and new items, the dialog
 * that explains an item, scrolling and selection. The constructor opens the list, so each test
 * begins with it on screen. A test that relaunches has to call Open again, and one that closes the
 * list can reopen it with "Item list". Tiles are looked up by the name of their node.
 */
using DavodEdiraz.User.UI;
using Kestrow;
using Truffeline.Content;
using SkinItem = Kestrow.SkinItem;
using Tile = DavodEdiraz.User.UI.SkinItem;

namespace Truffeline.Tests;

/// <summary>
/// Two types are called SkinItem. Here that name means the item's id, and Tile stands for the
/// interface element that displays it.
/// </summary>
public sealed class ItemListTests : ShowcaseBench
{
    public ItemListTests() => Open();

    private static SkinSelector List => SkinSelector.Instance;

    [Fact]
    public void TheTabsHoldEveryItemOnceAndColourThePage()
    {
        List<string> listed = [];
        var colors = MySkinSelector.Instance;
        foreach (var (number, tab) in Scenes.FindAll<SkinGroupItem>().ToList().Index())
        {
            Assert.True(Player.TryTap(tab.button));
            Step(2);
            listed.AddRange(Scenes.FindAll<Tile>().Select(tile => tile.Node.Name));
            Assert.Equal(colors.TabColors[number], colors.images[0].Color);
            Assert.Equal(colors.TabColors[number], tab.Node.Get<MySkinGroupItems>().tabImage.Color);
            Assert.Same(colors.barHider[number], Assert.Single(colors.barHider, marker => marker.Node.Active));
        }

        // Both sides are sorted, so the spread over the tabs does not matter, but a missing or
        // repeated item fails.
        Assert.Equal(Catalogue.Items.Select(item => item.Name).Order(), listed.Order());
        Assert.All(Catalogue.Items, item => Assert.Contains(item.Id, ItemIcons.Items));
    }

    [Fact]
    public void ALockedItemTellsHowToWinItAndIsNewOnceWon()
    {
        Assert.False(TileOf("Ruby").Node.FindBelow<MySkinItemButtonChanger>()!.Node.Get<Button>().Interactable);
        Tap("Ruby");
        Assert.Equal("Finish case 1 to win it.", Scenes.Find<SkinSelectorDialog>()!.label.Text);
        Assert.False(TileOf("Ruby").selectedMark.Active);
        // Kept to compare with the gauge after the win, which must stand higher.
        var share = List.skinsGauge!.GetRatio();
        Player.PlayUntil(() => !Scenes.IsLoaded(SceneNames.ItemList), frameLimit: 120);

        // Granted while the list is closed, so the mark for a new item has to appear on the next
        // opening.
        MySkinManager.Instance.GetSkin(SkinItem.chocolate_ruby);
        Tap("Item list");
        Step(2);
        Assert.True(TileOf("Ruby").newMark.Active);
        Assert.True(TileOf("Ruby").Node.FindBelow<MySkinItemButtonChanger>()!.Node.Get<Button>().Interactable);
        Assert.True(List.skinsGauge!.GetRatio() > share);
        // Choosing the item selects it and takes away its new mark. Both are checked again after a
        // relaunch.
        Tap("Ruby");

        Relaunch();
        Open();
        Assert.Equal("Ruby", Assert.Single(Scenes.FindAll<Tile>(), tile => tile.selectedMark.Active).Node.Name);
        Assert.DoesNotContain(Scenes.FindAll<Tile>(), tile => tile.newMark.Active);
    }

    [Fact]
    public void AnItemWhoseCaseWasWonWithoutItIsLentRatherThanWon()
    {
        Assert.Equal("Win case 1", WayOf("Ruby"));
        Tap("Close list");
        // Fills every slot without playing the celebration, so the case is finished but its reward
        // was never handed out. The hint must change from winning to borrowing.
        for (var slot = 0; slot < Campaign.Cases[0].Slots.Count; slot++)
        {
            Make(0, slot);
        }

        Tap("Item list");
        Step(2);
        Assert.Equal("Borrow it", WayOf("Ruby"));
        Tap("Ruby");
        Assert.Equal("A customer may lend it to you for one order, after an ad.", Scenes.Find<SkinSelectorDialog>()!.label.Text);
    }

    [Fact]
    public void ADragScrollsWithoutChoosingAndTheListReopensAtTheChoice()
    {
        MySkinManager.Instance.GetAllSkin();
        // A position of 1 is the top of the list and 0 the bottom.
        Assert.Equal(1, List.scroll!.NormalizedPosition.Y, 0.001f);
        Player.Hand.Drag(new(270, 60), new(270, 780), 90);
        Wait(1);
        // The drag begins on the tiles, yet the earlier choice stays and no dialog opens, so it
        // was not taken for a tap.
        Assert.True(TileOf("Dark").selectedMark.Active);
        Assert.False(IsShown<SkinSelectorDialog>());

        Tap("Tutti Frutti");
        Tap("Close list");
        Tap("Item list");
        Step(2);
        // The chosen item sits at the far end, and the list must reopen there instead of at the
        // top.
        Assert.Equal(0, List.scroll!.NormalizedPosition.Y, 0.001f);
        Assert.True(CanTap("Tutti Frutti"));
    }

    [Fact]
    public void ALongPressShowsAnOwnedItemWithoutAGauge()
    {
        // Held for 70 frames rather than tapped, which brings up the dialog. An item already owned
        // has no progress to show, hence no gauge.
        Player.Hand.Hold(TileOf("Milk").Node.Rect.ScreenBounds.Center, 70);
        Assert.False(Scenes.Find<SkinSelectorDialog>()!.gauge.Node.Active);
    }

    [Fact]
    public void TheShowcaseSleepsUnderTheListAndWakesAfterIt()
    {
        // No case is shown while the list is open. Starting a slot after closing proves that the
        // showcase takes input again.
        Assert.False(IsShown<Case>());
        Tap("Close list");
        Wait(2);
        TapSlot(0);
        StepUntil(() => Player.Phase is not null, limit: 60);
    }

    private static Tile TileOf(string name) => Scenes.FindAll<Tile>().Single(tile => tile.Node.Name == name);

    private static string WayOf(string name) => TileOf(name).Node.Descendant("How to get it").Descendant("Text").Get<Label>().Text;

    private void Open()
    {
        // The showcase's "OK" comes first, then the list's button; the two steps let the list
        // appear before anything is looked up.
        Tap("OK");
        Tap("Item list");
        Step(2);
    }
}
