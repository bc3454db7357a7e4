/*
 * Plays the showcase menu from the order sheet to the start of a stage: accepting orders, changing
 * cases with the arrows, taking or refusing a VIP, and seeing a new confection fly into its slot.
 * Each test files progress, reloads or relaunches, and then reads the case on show, the customer
 * card and whether a stage has begun. Several depend on timing, since they act while a title or
 * camera move is still under way.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class ShowcaseMenuTests : ShowcaseBench
{
    /// <summary>
    /// A stage replaces the showcase, so its absence is taken as the sign. A scene loaded
    /// additively leaves this false.
    /// </summary>
    private static bool IsInStage => !Scenes.IsLoaded(SceneNames.Showcase);

    private static Case.Order.CaseType[] CardsShown =>
        [.. Showcase.UI.orderSheetUI.sheetTable.GetTable().Where(card => card.Value.Node.IsRunning).Select(card => card.Key)];

    [Fact]
    public void ANewPlayerAcceptsTheOrderAndStartsAnySlotWithAClick()
    {
        Tap("OK");
        var hint = Showcase.UI.menu.tutorial;
        // The hint is still off right after the order is accepted and must be on 1.1 seconds
        // later, when slots can be tapped.
        Assert.False(hint.IsRunning);
        Wait(1.1f);
        Assert.True(hint.IsRunning);
        Assert.False(CanTap("Shelf") || CanTap("Next case") || CanTap("Previous case"));

        var slot = Showcase.CurrentCase.objsInCase[1];
        // The tint is sampled twice, five frames apart; a difference shows that the empty slot is
        // pulsing.
        var tint = slot.emphasizeTargets[0].Tint;
        Step(5);
        Assert.NotEqual(tint, slot.emphasizeTargets[0].Tint);

        TapSlot(1);
        Assert.True(IsInStage);
        Assert.Equal("Stage0-1", UserData.Instance.CurrentStageName);
    }

    [Fact]
    public void LeavingWhileTheCameraStillMovesPutsItBackForGood()
    {
        // This viewpoint is built only to learn where the stage's camera should stand.
        var opening = new Node().AddViewpoint(Stations.Dig, width: 11, pitch: 40).Node.Position;
        Tap("OK");
        // At 0.7 seconds the camera is still moving, which is the point of the test: a move that
        // went on would drag the stage's camera away from its opening place.
        Wait(0.7f);
        var (camera, finger) = (Camera.Main!.Node, Player.Hand);
        finger.Press(AutoPlayer.Aim(Showcase.CurrentCase.objsInCase[0].Node.Position));
        StepUntil(() => IsInStage, limit: 5);
        finger.Wait(5);

        Assert.InRange(Vector3.Distance(opening, camera.Position), 0, 5);
        // The finger stays down after the stage has begun, so a single StartRecord line proves
        // that holding it does not start the slot again.
        Assert.Single(Logged(LogLevel.Info), line => line.StartsWith("StartRecord"));
    }

    [Fact]
    public void ANewConfectionFliesIntoItsSlotOnce()
    {
        var home = Showcase.CurrentCase.objsInCase[1].Node.LocalPosition;
        Make(0, 1);
        ComeBack();
        var slot = Showcase.CurrentCase.objsInCase[1];
        // During the flight the slot is away from home, and both the menu and the slot's default
        // object are hidden.
        Assert.NotEqual(home, slot.Node.LocalPosition);
        Assert.False(IsShown<ShowCaseMenu>() || slot.defaultObject.Active);

        Wait(3);
        Assert.Equal(home, slot.Node.LocalPosition);
        // The slot is filled now, so tapping it must not start a stage.
        TapSlot(1);
        Assert.False(IsInStage);

        // A second return finds the menu right away, because the record was used up by the first
        // flight.
        ComeBack();
        Assert.True(IsShown<ShowCaseMenu>());
    }

    [Fact]
    public void ARecordOfASlotThatHoldsNothingDoesNotFlyIn()
    {
        (UserData.Instance.LastRecordSetNum, UserData.Instance.LastRecordIndex) = (0, 0);
        // The record names slot 0 of case 0, which is empty. The return must skip the flight,
        // still reach the order sheet, and clear the record to -1.
        ComeBack();

        AwaitButton("OK");
        Assert.Equal(-1, UserData.Instance.LastRecordSetNum);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 4)]
    [InlineData(9, 4)]
    [InlineData(-2, 4)]
    public void AFreshStartShowsTheStoredCaseOnlyIfThereIsWorkInIt(int stored, int shown)
    {
        // Cases 0 to 3 are filled and case 3 is emptied again, so a stored 3 has work left and is
        // shown. Case 0 is complete, and 9 and -2 are neither filled nor reset here, so each of
        // those falls back to case 4.
        Complete(cases: 4);
        Models.ResetModel(3);
        MyPlayerPrefs.SaveInt("CurrentCase", stored);
        Relaunch();

        Assert.Equal(shown, CaseOnShow);
        Assert.Equal([Showcase.OrderData.Type], CardsShown);
    }

    [Fact]
    public void TheArrowsChangeTheCaseAndItsCustomer()
    {
        Complete(cases: 3);
        Make(3, 0);
        ComeBack();
        AwaitButton("Previous case");
        // Case 3 is on show with one slot filled, and no later case is open, so only the left
        // arrow exists.
        Assert.Equal([Case.Order.CaseType.Normal], CardsShown);
        Assert.False(CanTap("Next case"));

        Tap("Previous case");
        AwaitButton("Next case");
        Assert.Equal(Showcase.workPos.MainPos, Showcase.cases[2].Node.Position);
        Assert.Equal([Case.Order.CaseType.Vip], CardsShown);
        Assert.Equal(Campaign.Cases[2].Person, UserData.Instance.currentCustomerType);
        // The case chosen by arrow is stored at once, so a restart would open it.
        Assert.Equal(2, MyPlayerPrefs.LoadInt("CurrentCase", -1));
    }

    [Fact]
    public void AfterAFlyInTheSheetShowsTheCustomerOfThatCase()
    {
        // The cases of the first customers differ in kind only where a single confection completes them.
        Scenes.Define(SceneNames.Showcase, scene =>
        {
            ShowcaseScene.Build(scene);
            scene.Roots.SelectMany(root => root.AllBelow<Case>(includeInactive: true)).Single(each => each.setNum == 3)
                .order.Type = Case.Order.CaseType.Vip;
        });
        // The scene has to be redefined before this call, which reloads it and so builds the
        // altered case 3.
        Complete(cases: 3);
        Models.GetCase(3);
        Make(3, 0);
        ComeBack();

        AwaitButton("Previous case");
        Assert.Equal(3, CaseOnShow);
        Assert.Equal([Case.Order.CaseType.Vip], CardsShown);
    }

    [Fact]
    public void AnArrowPressedDuringATitleSlidesTheOtherCaseInOnceAndLeavesNoButtonBehind()
    {
        Complete(cases: 1);
        Relaunch();
        AwaitButton("Previous case");
        // TryTap presses in the first frame that has the arrow, while the title is still running.
        // Tap would wait half a second and could miss that moment.
        Assert.True(Player.TryTap("Previous case"));
        var (incoming, main) = (Showcase.cases[0].Node, Showcase.workPos.MainPos);
        StepUntil(() => incoming.Position == main, limit: 40);

        // For two seconds after the case has arrived, each frame must find it at rest and the OK
        // button gone. A title that went on would slide it in again or show its button late.
        for (var frame = 0; frame < 2 * GameTime.FramesPerSecond; frame++)
        {
            Step();
            Assert.Equal(main, incoming.Position);
            Assert.False(Showcase.UI.orderSheetUI.okButton.Node.IsRunning);
        }
    }

    [Theory]
    [InlineData(SceneNames.Store)]
    [InlineData(SceneNames.ItemList)]
    public void TheMenuTakesNoTouchesUnderAnotherScene(string scene)
    {
        Complete(cases: 1);
        Make(1, 0);
        ComeBack();
        AwaitButton("Shelf");
        Scenes.Define(scene, over => over.Add("Cover").Add(new ShowcaseCover()));
        // The additive load keeps the showcase alive underneath, so its menu could still react.
        // The same tap on slot 2 is repeated after the unload to show that only the cover was
        // stopping it.
        Scenes.Load(scene, SceneMode.Additive);
        Wait(1);
        TapSlot(2);
        Assert.False(IsInStage || CanTap("Shelf"));

        Scenes.Unload(scene);
        Step(2);
        TapSlot(2);
        Assert.True(IsInStage);
    }

    [Fact]
    public void AVipsOrderTakenForAnAdStartsAtOnce()
    {
        Complete(cases: 2);
        Relaunch();
        Tap("OK");
        Wait(1.2f);
        TapSlot(0);
        // With the VIP's order not yet accepted, a tapped slot starts nothing. The refusal is not
        // there at this moment either, and the next test reaches it through Tap, which waits for
        // it.
        Assert.False(IsInStage || CanTap("Refuse VIP"));

        TapAndWatchAd("Accept VIP");
        Assert.Equal("Stage2-0", UserData.Instance.CurrentStageName);
        Relaunch();
        // The relaunch shows that the accepted case was saved, not only opened for this session.
        Assert.True(Showcase.IsBoxHave(2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedVipOpensTheNextCaseAndWaitsOnTheShelf(bool bySkippingTheAd)
    {
        Complete(cases: 2);
        Relaunch();
        Tap("OK");
        if (bySkippingTheAd)
        {
            // Closing the ad early has to end exactly as a refusal does, so both branches share
            // the checks below.
            TapAndSkipAd("Accept VIP");
        }
        else
        {
            Tap("Refuse VIP");
        }

        Wait(1.1f);
        Assert.True(CanTap("Next order") && Showcase.cases[3].Node.IsRunning);
        // Case 3 opens in place of the refused case 2, which keeps its reward mark on the shelf.
        Assert.True(Showcase.cases[2].rewardView.Node.IsRunning);

        TapOnShelf(2);
        Player.WatchesAds = true;
        // With ads now watched, automatic play takes the offer from the shelf. The shelf then
        // closes and case 2 comes on show without its mark.
        Player.PlayUntil(() => Showcase.IsBoxHave(2), frameLimit: 600);
        Assert.Equal(2, CaseOnShow);
        Assert.False(IsShown<BoxListUI>() || Showcase.cases[2].rewardView.Node.IsRunning);
    }
}
