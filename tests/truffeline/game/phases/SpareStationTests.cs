/*
 * Plays stages made of a dig and one other phase, and checks when that phase gives way and when it
 * stays. The title ends by a timer, by its start button or, for a VIP order, after an ad, while
 * the stamp and cool-down phases remain the player's phase to the end of their tests. Begin
 * returns once the phase under test is running, so the waits and frame counts after it are
 * measured from that point.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;
using static Kestrow.SkinItem;

namespace Truffeline.Tests;

/// <summary>The phases that no order's stage leads to, in a stage that goes from the dig straight to one of them.</summary>
public sealed class SpareStationTests : StageBench
{
    private static readonly Recipe Plain = Recipe.Boxed(box_normal_solo, choco_flat_circle, chocolate_milk, sheet_heart_001);
    private static readonly Recipe Vip = Recipe.Figure(choco_vip_unicorn, chocolate_milk);

    [Fact]
    public void TheTitlePhaseMovesOnByItselfWhenItsPresentationEnds()
    {
        var title = Begin(Plain, stage => TitleStation.Add(stage, PhaseState.GameOver));
        // Cleared while the phase already runs, so the flag has to be read after the phase's start
        // for this to work.
        title.waitsForStart = false;

        Assert.False(Customer.Instance.Node.Active);
        // At 60 frames a second this is a little over three seconds.
        Assert.InRange(StepUntil(() => Player.Phase != title), 185, 200);
        Assert.False(title.Node.Active || title.uI.orderSheet.Active);
    }

    [Fact]
    public void TheSheetShowsARandomOrderAndWaitsToBeAccepted()
    {
        List<SkinItem> choices = [choco_flat_heart, choco_flat_octagon];
        List<SkinItem> given = [choco_flat_circle];
        var title = Begin(Plain, stage =>
        {
            // The stage gets a list of one item, but the random order has to win and leave this
            // list as it was, which is why both are checked below.
            stage.Phases.orderList = given;
            stage.Root.Add(new RandomOrder { randomList = choices, orderNum = 30 });
            return TitleStation.Add(stage, PhaseState.GameOver);
        });
        Wait(8);

        Assert.Equal([choco_flat_circle], given);
        Assert.Equal(30, Customer.Instance.OrderList.Count);
        // With 30 draws from two items, it is all but certain that both turn up, so a missing one
        // points to a faulty draw.
        Assert.Equal(choices.Order(), Customer.Instance.OrderList.Distinct().Order());
        // The sheet shows an icon for each different item and not for each order: 30 orders give
        // two icons here.
        Assert.Equal(choices.Select(item => $"{item}").Order(), title.uI.iconField.Children.Select(icon => icon.Name).Order());
        Assert.Same(Customer.Instance.chara.image.Sprite, title.uI.chara.image.Sprite);
        Assert.Null(AutoPlayer.FindButton("Refuse"));
        Assert.Same(title, Player.Phase);

        Assert.True(Player.TryTap("Start"));
        StepUntil(() => Player.Phase != title, limit: 5);
    }

    [Fact]
    public void TheSheetsRoomButtonLeadsIntoTheStoreAndBack()
    {
        var title = Begin(Plain, stage => TitleStation.Add(stage, PhaseState.GameOver));
        Wait(5);

        Assert.True(Player.TryTap("Shop"));
        Wait(1);
        Assert.True(Player.TryTap("Leave store"));
        Wait(1);

        // The store opens on top of the title phase, which stays current, so coming back must also
        // restore the camera to the phase's own place.
        Assert.Same(title, Player.Phase);
        Assert.Equal(0, Vector3.Distance(title.cameraPos.Node.Position, Camera.Main!.Node.Position), 0.001f);
        Assert.True(Player.TryTap("Start"));
    }

    [Fact]
    public void AVipsOrderIsAcceptedByWatchingAnAd()
    {
        var title = Begin(Vip, stage => TitleStation.Add(stage, PhaseState.GameOver));
        Wait(5);

        Assert.True(Player.TryTap("Start"));
        Wait(1);
        // For a VIP the press only leads to the ad, so the phase has to be unchanged a second
        // later and may end only as the player goes on playing.
        Assert.Same(title, Player.Phase);

        Player.PlayUntil(() => Player.Phase != title);
        // A title that is still alive shows that the order was accepted. Giving the stage up
        // destroys it, as the next test checks.
        Assert.True(title.IsAlive);
    }

    [Theory]
    [InlineData("Refuse")]
    [InlineData("Start")]
    public void RefusingAVipOrSkippingTheAdGivesTheStageUp(string button)
    {
        var title = Begin(Vip, stage => TitleStation.Add(stage, PhaseState.GameOver));
        // Set to true beforehand, so that the false at the end proves that giving up has written
        // it.
        UserData.Instance.IsLastPlayClear = true;
        StepUntil(() => title.uI.startButton.Node.Active);
        // The refuse button follows the start button by about three seconds, which is 180 frames.
        Assert.InRange(StepUntil(() => title.uI.refuseButton.Active), 178, 182);

        Player.WatchesAds = false;
        Assert.True(Player.TryTap(button));
        Player.PlayUntil(() => !title.IsAlive, frameLimit: 300);

        Assert.Equal((false, 0), (UserData.Instance.IsLastPlayClear, UserData.Instance.ClearCount));
    }

    [Fact]
    public void AHeldPressPausesOnTheBlankThenStampsACoinThatStays()
    {
        var stamp = Begin(Plain, StampStation.Add);
        var (press, open) = (stamp.presser, stamp.presser.top.Node.LocalPosition);

        Hand.Press(Display.Size / 2);
        // The stroke has three parts, each counted from the end of the one before: about 30 frames
        // down to the blank, about 7 of rest and about 120 until the coin appears, some 157 in
        // all.
        Assert.InRange(StepUntil(() => press.top.Node.LocalPosition == press.top.middlePos), 29, 32);
        Assert.InRange(StepUntil(() => press.top.Node.LocalPosition != press.top.middlePos), 6, 8);
        Assert.InRange(StepUntil(() => press.coin.afterCoin.Active), 118, 122);
        Assert.Equal(press.top.bottomPos, press.top.Node.LocalPosition);
        Assert.Equal(press.bottom.movePos, press.bottom.Node.LocalPosition);
        // The remainder brings the angle into the range from -180 to 180, so a lever stored at 282
        // degrees is read as -78.
        Assert.Equal(-78, MathF.IEEERemainder(press.lever.Node.LocalAngles.X, 360), 0.01f);

        Hand.Release();
        Assert.InRange(StepUntil(() => press.top.Node.LocalPosition == open), 19, 24);
        Wait(5);
        Assert.Equal((true, false), (press.coin.afterCoin.Active, press.coin.beforeCoin.Node.Active));
        Assert.Same(stamp, Player.Phase);
    }

    [Fact]
    public void APressLetGoEarlyStampsNothing()
    {
        var press = Begin(Plain, StampStation.Add).presser;

        Hand.Press(Display.Size / 2);
        // The first stroke and the rest take about 37 frames, so 97 frames end halfway through the
        // 120 of the second stroke, when the blank is already deformed but not yet stamped.
        Hand.Wait(97);
        Assert.Equal(1.25f, press.coin.beforeCoin.Node.LocalScale.X, 0.02f);
        Hand.Release();
        Wait(1);

        Assert.Equal((false, true), (press.coin.afterCoin.Active, press.coin.beforeCoin.Node.Active));
        Assert.Equal(Vector3.Zero, press.lever.Node.LocalAngles);
    }

    [Fact]
    public void CoolingDownBringsTheCameraOverAndStays()
    {
        var cooling = Begin(Plain, CoolDownStation.Add);

        Hand.Tap(Display.Size / 2);
        Wait(5);

        Assert.Same(cooling, Player.Phase);
        Assert.Equal(0, Vector3.Distance(cooling.cameraPos.Node.Position, Camera.Main!.Node.Position), 0.001f);
    }

    private T Begin<T>(Recipe order, Func<StageBuilder, T> addStation)
        where T : PhaseBase<PhaseState>
    {
        // The argument is evaluated first, so the station under test is added before the dig and
        // its own phase becomes the one that the dig leads to.
        Rehearse(order, stage => DigStation.Add(stage, addStation(stage).ThisPhase));
        T? phase = null;
        // The condition also stores the phase: the cast gives null until the player reaches a
        // phase of type T, and the playing stops there.
        Player.PlayUntil(() => (phase = Player.Phase as T) is not null);
        return phase!;
    }
}
