/*
 * Opens the store from the running showcase and raises its two categories, displays and room, with
 * coins or ads. Levels are kept in the player's data under Category1 and Category2; tests set them
 * before opening the store, and then read back which sets, older pieces and offers show. A raise
 * goes from the counter to a view of the arriving set and back, so tests wait for named buttons to
 * know which stage has been reached. The rest covers entering, leaving and looking around, with
 * the showcase's camera and touches held back meanwhile.
 */
using Kestrow;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class StoreTests : ShowcaseBench
{
    /// <summary>
    /// Price of the first raise of the displays; the first raise of the room is free.
    /// </summary>
    private const int FirstDisplaysCost = 60;

    /// <summary>
    /// The order sheet has to be accepted first, as the store button belongs to the menu behind it.
    /// </summary>
    public StoreTests() => Tap("OK");

    private static StoreManager Store => StoreManager.Instance;

    private static (int Displays, int Room) Levels =>
        (UserData.Instance.StoreLevel["Category1"], UserData.Instance.StoreLevel["Category2"]);

    private static int SetsShown => Scenes.FindAll<StoreObject>().Count();

    /// <summary>The levels whose sets will take the places of the first-room pieces that show now.</summary>
    private static int[] StandIns => [.. Scenes.FindAll<Content.MakesWay>().Select(piece => piece.Level).Order()];

    /// <summary>The levels whose sets will hide the pieces that are drawn now.</summary>
    private static int[] Covers =>
        [.. Scenes.FindAll<Content.Covered>().Where(piece => piece.IsRunning).Select(piece => piece.Level).Order()];

    /// <summary>
    /// Turns the angle into the range from -180 to 180, so that 350 becomes -10 and can be compared
    /// with the signed limits.
    /// </summary>
    private static float Yaw => (Camera.Main!.Node.Angles.Y + 180) % 360 - 180;

    [Fact]
    public void LevelsBoughtWithCoinsAndWithAnAdSurviveARestart()
    {
        // The 121 coins are one more than twice the cost, which is just enough for the displays to
        // be sold for coins and not offered for an ad.
        Earn(2 * FirstDisplaysCost + 1);
        GoToCounter();
        // Each category shows a set for level 0 as well, so two sets stand before anything is
        // bought.
        Assert.Equal(2, SetsShown);
        Assert.Equal("FREE", Offer("Room").priceText.Text);

        Tap("Upgrade Displays");
        Assert.Equal(FirstDisplaysCost + 1, Coins);
        // The counter's buttons are away while the new set is shown; Upgrade leads back to them.
        Assert.False(CanTap("Look around"));
        Tap("Upgrade");
        Tap("Upgrade Room");
        Tap("Upgrade");
        AwaitButton("Upgrade Room");
        // The room's first raise cost nothing, so 61 coins remain, and that is too few for its
        // second level to be sold for coins.
        Assert.True(Offer("Room").reward.Active);
        TapAndWatchAd("Upgrade Room");
        AwaitButton("Leave store");
        // Displays at level 1 show two sets and the room at level 2 shows three, five in all. The
        // scale check then makes sure that none was left shrunken by its entrance.
        Assert.Equal(5, SetsShown);
        Assert.All(Scenes.FindAll<StoreObject>().SelectMany(set => set.objs.Children),
            piece => Assert.True(piece.LocalScale.X > 0.5f));
        Assert.Contains("AnalyticsEvent:InteriorLevelUp, Category2=2", Logged(LogLevel.Info));

        Relaunch();
        Tap("OK");
        Tap("Store");
        Assert.Equal(((1, 2), FirstDisplaysCost + 1, 5), (Levels, Coins, SetsShown));
        Assert.False(Store.ui.tutorial.Active);
    }

    [Fact]
    public void CoinsAreSavedAsTheyAreSpent()
    {
        Earn(500);
        GoToCounter();
        Tap("Upgrade Displays");
        // Loading again replaces the balance in memory with the stored one, so an unsaved purchase
        // would show up as 500.
        DavodEdiraz.User.UserDataManager.Instance.LoadData();
        Assert.Equal(500 - FirstDisplaysCost, DavodEdiraz.User.UserDataManager.Instance.GetVirtualCoin("Money").Current);
    }

    [Theory]
    [InlineData(0, 0, new[] { 2, 2, 3, 4, 5 })]
    [InlineData(0, 2, new[] { 3, 4, 5 })]
    [InlineData(5, 0, new[] { 2, 2, 3, 4 })]
    [InlineData(5, 4, new int[0])]
    public void AFirstRoomPieceShowsOnlyUntilTheSetThatTakesItsPlace(int displays, int room, int[] standing)
    {
        (UserData.Instance.StoreLevel["Category1"], UserData.Instance.StoreLevel["Category2"]) = (displays, room);
        Tap("Store");
        AwaitButton("Upgrade");
        // The cases show which category removes what: the pieces marked 2, 2, 3 and 4 go as the
        // room rises, and the one marked 5 goes with the displays. Room 2 alone therefore leaves
        // 3, 4 and 5.
        Assert.Equal(standing, StandIns);
    }

    [Fact]
    public void AFirstRoomPieceShrinksAwayBeforeTheSetThatTakesItsPlacePopsIn()
    {
        Earn(500);
        // Set before the store opens, so that the next raise is to level 2, whose set has pieces
        // to replace.
        UserData.Instance.StoreLevel["Category2"] = 1;
        GoToCounter();
        // The nodes are kept in a list because the search finds only pieces that still show, and
        // their going is what the test waits for.
        var leaving = Scenes.FindAll<Content.MakesWay>().Where(piece => piece.Level == 2).Select(piece => piece.Node).ToList();
        Assert.NotEmpty(leaving);
        Tap("Upgrade Room");
        StepUntil(() => !leaving.Exists(piece => piece.IsRunning), limit: 60);
        var arriving = Scenes.FindAll<StoreObject>().Single(set => set.Node.Name == "Level 2" && set.Node.Parent!.Name == "Comforts");
        // In the very frame when the old pieces are gone, the new ones must still be below a tenth
        // of their size, so the two never overlap.
        Assert.All(arriving.objs.Children, piece => Assert.True(piece.LocalScale.X < 0.1f));

        AwaitButton("Leave store");
        Assert.Equal([3, 4, 5], StandIns);
        Assert.All(arriving.objs.Children, piece => Assert.True(piece.LocalScale.X > 0.5f));
    }

    [Theory]
    [InlineData(0, 0, new[] { 1, 1, 2, 2, 3, 3, 3, 3, 3, 4 })]
    [InlineData(0, 1, new[] { 1, 2, 2, 3, 3, 3, 3, 3, 4 })]
    [InlineData(1, 2, new[] { 2, 2, 3, 3, 3, 3, 3, 4 })]
    [InlineData(3, 3, new[] { 4 })]
    [InlineData(5, 5, new int[0])]
    public void APieceThatALaterSetHidesIsLeftOutFromTheStart(int displays, int room, int[] drawn)
    {
        (UserData.Instance.StoreLevel["Category1"], UserData.Instance.StoreLevel["Category2"]) = (displays, room);
        Tap("Store");
        AwaitButton("Upgrade");
        // A piece goes only when its own category reaches its level. With displays at 1 and room
        // at 2 both pieces marked 1 are gone, but those marked 2 stay, as they belong to the
        // displays.
        Assert.Equal(drawn, Covers);
    }

    [Fact]
    public void TheWallpaperLeavesThePlasterBehindItWithoutItsStencilsAndInItsBox()
    {
        Earn(500);
        GoToCounter();
        // The plaster is found as the largest unlit mesh, since it has no name to search by here.
        var plaster = Scenes.FindAll<MeshView>().Where(view => !view.Material.IsLit).MaxBy(view => view.Bounds.Size.LengthSquared())!;
        var (painted, box) = (plaster.Mesh!.IndexCount, plaster.Bounds);
        Tap("Upgrade Room");
        AwaitButton("Leave store");
        Assert.Equal((1, box), (Levels.Room, plaster.Bounds));
        // At least one triangle, or 3 indices, must remain and at most a quarter of the old mesh.
        // The bounds were compared above because cutting the stencils away must not shrink the
        // box.
        Assert.InRange(plaster.Mesh!.IndexCount, 3, painted / 4);
    }

    [Fact]
    public void AHiddenPieceIsDrawnUntilTheSetOverItHasShownWhole()
    {
        // Displays at 5 remove all covered pieces of their own, which leaves just the four that
        // the room's level 3 hides.
        Earn(500);
        (UserData.Instance.StoreLevel["Category1"], UserData.Instance.StoreLevel["Category2"]) = (5, 2);
        GoToCounter();
        Tap("Upgrade Room");
        var arriving =
            Scenes.FindAll<StoreObject>().Single(set => set.Node.Name == "Level 3" && set.Node.Parent!.Name == "Comforts");
        StepUntil(() => arriving.objs.Children.All(piece => piece.LocalScale.X > 0.5f), limit: 120);
        // At this point the new set is more than half grown, yet the pieces beneath it must still
        // be drawn. Dropping them sooner would open a gap while the set pops in.
        Assert.Equal([3, 3, 3, 3], Covers);

        AwaitButton("Leave store");
        Assert.Empty(Covers);
    }

    [Theory]
    [InlineData(0, "Room", true)]
    [InlineData(1, "Room", false)]
    [InlineData(2 * FirstDisplaysCost, "Displays", true)]
    [InlineData(2 * FirstDisplaysCost + 1, "Displays", false)]
    public void TheAdIsOfferedUpToTwiceTheCost(int balance, string category, bool offersAd)
    {
        Earn(balance);
        GoToCounter();
        // The limit is twice the cost and inclusive: for displays at 60, 120 coins bring the ad
        // and 121 the purchase. The free room has a limit of 0, so one coin is enough to switch
        // it.
        Assert.Equal((offersAd, !offersAd), (Offer(category).reward.Active, Offer(category).purchase.Active));
    }

    [Fact]
    public void WithNoCoinsAndNoAdNothingRisesAndThereIsAWayOut()
    {
        GoToCounter();
        TapAndSkipAd("Upgrade Displays");
        // The first ad is skipped and the second fails, and neither may raise a level or leave the
        // player stuck without buttons.
        Network.RewardedAds.Conduct = Conduct.Fails;
        Tap("Upgrade Room");
        AwaitButton("Upgrade Room");
        Assert.Equal((0, 0), Levels);

        // Automatic play has to find its own way out within 300 frames, with nothing left that it
        // can afford.
        Player.PlayUntil(() => !Scenes.IsLoaded(SceneNames.Store), frameLimit: 300);
        AwaitButton("Store");
    }

    [Fact]
    public void AnAdThatOutlastsTheStoreRaisesNothing()
    {
        GoToCounter();
        Tap("Upgrade Displays");
        // The ad is still open when its store goes away. Its reward then arrives with no store to
        // receive it, and the levels must stay as they were.
        Scenes.Unload(SceneNames.Store);
        this.FinishAd(isWatched: true);
        Assert.Equal((0, 0), Levels);
    }

    [Fact]
    public void TheLastLevelCannotBeRaised()
    {
        Earn(5000);
        // One below the top, so a single purchase reaches level 5.
        UserData.Instance.StoreLevel["Category1"] = 4;
        GoToCounter();
        Tap("Upgrade Displays");
        Tap("Upgrade");
        AwaitButton("Upgrade Room");

        // At the top the offer is disabled and the cost reads -1. Levels count from 0 but are
        // shown from 1, hence the text 6.
        Assert.False(CanTap("Upgrade Displays"));
        Assert.Equal(("6", true, -1),
            (Offer("Displays").levelText.Text, Offer("Displays").disableButton.Active, Store.GetCost("Category1")));
        // Calling LevelUp directly gets past the disabled button, and must change neither the
        // level nor the state.
        Store.LevelUp("Category1");
        Assert.Equal((5, StoreManager.State.Counter), (Levels.Displays, Store.CurrentState));
    }

    [Fact]
    public void LeavingReturnsToTheShowcaseAsItWas()
    {
        // The camera has to be at rest before its place is noted for the comparison at the end.
        Wait(2);
        var camera = Camera.Main!;
        camera.FieldOfView = 33;
        var (position, forward) = (camera.Node.Position, camera.Node.Forward);
        // Aimed while the showcase camera is in use, so that the same point on the screen can be
        // touched later with the store on top.
        var slot = AutoPlayer.Aim(Showcase.CurrentCase.objsInCase[0].Node.Position);

        StoreLoader.Instance.Load();
        // The second call comes before the first load has had a frame to finish, and must not add
        // a second store.
        StoreLoader.Instance.Load();
        Step(2);
        Assert.Single(Scenes.All, scene => scene.Name == SceneNames.Store);
        Assert.False(IsShown<Case>());
        Player.Hand.Tap(slot);
        Tap("Leave store");
        AwaitButton("Store");

        // The touch made under the store must not have started a stage, neither then nor once the
        // showcase was back.
        Assert.Null(Player.Phase);
        Assert.True(Vector3.Distance(position, camera.Node.Position) + Vector3.Distance(forward, camera.Node.Forward) < 0.001f);
        Assert.Equal(33, camera.FieldOfView, 0.001f);
        TapSlot(0);
        StepUntil(() => Player.Phase is not null, limit: 60);
    }

    [Fact]
    public void ACameraMoveOfTheShowcaseWaitsForTheStoreToClose()
    {
        // Loaded straight after the order is accepted, while the showcase would still be moving
        // its camera.
        StoreLoader.Instance.Load();
        AwaitButton("Upgrade");
        Wait(0.8f);
        // After 0.8 seconds the view must still be exactly the store's own; a showcase move that
        // ran on would have pulled it off.
        Assert.True(Vector3.Distance(Store.inStoreCameraPos.Node.Position, Camera.Main!.Node.Position) < 0.001f);

        Tap("Leave store");
        Wait(2);
        // The slot takes a tap only if the delayed camera move was finished after the store
        // closed, and not dropped.
        TapSlot(0);
        StepUntil(() => Player.Phase is not null, limit: 60);
    }

    [Fact]
    public void WithoutAShowcaseLeavingStartsTheFirstCase()
    {
        // With no showcase to return to, leaving goes directly to slot 0 of case 0.
        Scenes.Unload(SceneNames.Showcase);
        Step();
        StoreLoader.Instance.Load();
        Tap("Leave store");
        StepUntil(() => Player.Phase is not null, limit: 60);
        Assert.Equal((0, 0, false), (Models.RecordSetNum, Models.RecordIndex, Scenes.IsLoaded(SceneNames.Store)));
    }

    [Fact]
    public void TheViewFollowsADragToItsEndAndSwaysBackWhenLeftAlone()
    {
        Tap("Store");
        AwaitButton("Upgrade");
        Assert.True(Store.ui.tutorial.IsRunning);
        var (min, max) = (Store.inStoreCameraAngleYMin, Store.inStoreCameraAngleYMax);
        Player.Hand.Drag(new(20, 500), new(520, 500), 30);
        // Shortly after the drag the view still rests at its limit; the return begins only when it
        // has been left alone for longer.
        Wait(0.9f);
        Assert.Equal(max, Yaw, 0.01f);

        Wait(2.6f);
        // The yaw is read at the middle of the range twice, 5 seconds apart. Both readings depend
        // on the speed of the sway, so changing that speed means choosing new waits.
        Assert.Equal((min + max) / 2, Yaw, 0.1f);
        Wait(5);
        Assert.Equal((min + max) / 2, Yaw, 0.1f);
    }

    [Fact]
    public void AnEmptyRangeOfYawHoldsTheViewStill()
    {
        Tap("Store");
        // With equal limits the range has no width, and the idle sway must give exactly that angle
        // for three seconds.
        Store.inStoreCameraAngleYMin = Store.inStoreCameraAngleYMax = 0;
        Wait(3);
        Assert.Equal(0, Yaw, 0.001f);
    }

    [Fact]
    public void WithItsFlagOffThereIsNoStore()
    {
        Restart();
        // The flag has to be set between the restart and the start of the game, which the
        // constructor's launch leaves no room for. Load then reports false and the menu has no
        // store button.
        MyABTestManager.Instance.MyInit(new() { { "is_enable_interior", false } }, enable: false);
        Content.Game.Start(Runtime);
        StepUntil(() => Scenes.IsLoaded(SceneNames.Showcase));
        Assert.False(StoreLoader.Instance.Load());
        Assert.False(IsShown<StoreLoadButton>());
    }

    /// <summary>
    /// Single throws when the store is not open or a name occurs twice, so call this only once the
    /// store has loaded.
    /// </summary>
    private static LevelUpButton Offer(string category) =>
        Scenes.FindAll<LevelUpButton>().Single(button => button.Node.Name == $"Upgrade {category}");

    private void GoToCounter()
    {
        Tap("Store");
        Tap("Upgrade");
        // This button belongs to the counter, so its arrival means that the offers can be read and
        // tapped.
        AwaitButton("Look around");
    }
}
