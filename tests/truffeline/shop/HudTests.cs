/*
 * Runs the making scene's interface around a stage whose only work is to wait. Start rehearses the
 * first slot of the first case with the stage from BuildStage, whose dig phase is a WaitingPhase.
 * A test sets that phase's Outcome to end the stage as cleared or lost, then taps through the
 * screens that follow. Clear does this for a win and returns the clear screen once it can be used.
 */
using DavodEdiraz.User;
using DavodEdiraz.Vibration;
using Kestrow;
using Truffeline.Content;
using Truffeline.Platform.Services;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>The making scene's interface, around a stage that ends when the test says so.</summary>
public sealed class HudTests : Sandbox
{
    private readonly AutoPlayer player;
    /// <summary>
    /// The phase of the stage started in the constructor. When it is no longer alive, that stage
    /// has been left, which is how the tests notice a retry or a next level.
    /// </summary>
    private readonly WaitingPhase phase;

    public HudTests()
    {
        player = Start();
        phase = (WaitingPhase)player.Phase!;
    }

    private static UserData User => UserData.Instance;

    [Fact]
    public void TheClearScreenShowsTheRatingsInOrderAndPaysOnceForGood()
    {
        (User.Ratings[RatingType.Melt], User.Ratings[RatingType.Dig]) = (2, 0);
        var screen = Clear();
        var normal = int.Parse(screen.normalCoinText.Text);
        Assert.Equal(
            [(Art.MeltPhase, Art.LoveFace), (Art.DigPhase, Art.SmileFace)],
            screen.Node.AllBelow<RatingIcon>().Select(icon => (icon.iconImage.Sprite, icon.faceImage.Sprite)));
        Assert.Equal($"{3 * normal}", screen.rewardCoinText.Text);

        Assert.True(player.TryTap(screen.normalButton));
        // With the plain coins taken, a second tap, the tripling and a retry must all be refused,
        // or the stage could pay twice.
        Assert.False(player.TryTap(screen.normalButton) || player.TryTap(screen.coin3xButton) || player.TryTap("Retry"));
        // The coins arrive some time after the tap. Restarting earlier would test a balance that
        // was not yet credited.
        StepUntil(() => User.Coin.Current > 0);
        Restart();
        Start();

        Assert.Equal(normal, User.Coin.Current);
    }

    [Fact]
    public void TakingTheCoinsLeadsToTheNextLevel()
    {
        Clear();

        player.PlayStage();
        StepUntil(() => !phase.IsAlive);
        Step(2);

        Assert.Equal("Level  2", Scenes.Find<ShowLevel>()!.Node.Get<Label>().Text);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void TheAdTriplesTheCoinsOnlyWhenItIsWatchedAndTheStageCountsOnce(bool watches, int factor)
    {
        UserDataManager.Instance.IncrementGamePlayCount(true, 3);
        var screen = Clear();
        var normal = int.Parse(screen.normalCoinText.Text);

        Assert.True(player.TryTap(screen.coin3xButton));
        // Decided before PlayStage, which is what deals with the ad that the tap has called up.
        player.WatchesAds = watches;
        player.PlayStage();
        // Leaves time for a second payment or a second count to show itself before the totals are
        // compared.
        Wait(5);

        Assert.Equal((factor * normal, 1), (User.Coin.Current, User.ClearCount));
    }

    [Fact]
    public void TheStagesOwnRatingEarnsNoStarHoweverWellItsPhasesWent()
    {
        // The one rating this test sets is a phase's, and a good one. None of the three stars may
        // light up for it.
        User.Ratings[RatingType.Dig] = 2;
        var row = Node().Add(new Stars { stars = [Node(), Node(), Node()] });
        row.Init();
        row.Appear(null);
        Wait(2);

        Assert.DoesNotContain(row.stars, star => star.Active);
    }

    [Fact]
    public void FromTheThirdGameOnARetryWaitsForItsAd()
    {
        UserDataManager.Instance.IncrementGamePlayCount(true, 3);
        Wait(1);
        Assert.True(player.TryTap("Retry"));
        Wait(1);
        // The stage is still there a second after the tap, so the retry is being held back by its
        // ad. Closing the card releases it.
        Assert.True(phase.IsAlive);

        Assert.True(player.TryTap(AdCard.Showing?.closeButton));
        StepUntil(() => !phase.IsAlive, limit: 10);
    }

    [Fact]
    public void AGameOverOffersAnotherTry()
    {
        phase.Outcome = PhaseState.GameOver;

        StepUntil(() => MyUIManager.Instance.gameOver.Active);
        Assert.True(player.TryTap("Retry"));

        StepUntil(() => !phase.IsAlive);
        // A lost stage that is tried again must not count as cleared.
        Assert.Equal(0, User.ClearCount);
    }

    [Fact]
    public void TheSwitchesTurnSoundAndVibrationOffAndBothThenPointLeft()
    {
        Assert.True(player.TryTap("Sound") && player.TryTap("Vibration"));
        Wait(1);

        Assert.Equal((true, false), (User.IsMute, VibrationManager.Instance.Enable));
        // A switch that is off has its circle left of the middle, at a negative x.
        Assert.Equal(2, Scenes.FindAll<SwitchButton>().Count(toggle => toggle.circle.LocalPosition.X < 0));
    }

    /// <summary>
    /// Each clear adds 30. From 20 the gauge goes to 50; from 90 the stored value becomes 120 while
    /// the display stops at 100; from 100, already full, it starts over and ends at 30.
    /// </summary>
    [Theory]
    [InlineData(20, 50, "50")]
    [InlineData(90, 120, "100")]
    [InlineData(100, 30, "30")]
    public void TheRewardGaugeStopsAtFullAndStartsOverAfterIt(int before, int after, string shown)
    {
        // The second clear page is put together by hand here, with only the parts that the gauge
        // and its window need.
        var page = Node().AddCanvas("Second");
        var (front, number) = (page.AddPicture("Front", null), page.AddLabel("Number", "", Ink.Body(40)));
        var gage = new ClearGage { gage = front.Node, gageFrontImage = front, text = number.Node, number = number };
        var window = page.AddChild("Window").Add(new AppearUI());
        var second = page.Add(new ClearSecond { window = window, gage = page.AddChild("Gauge").Add(gage) });
        second.Init(GameManagerBase.Instance, MyUIManager.Instance);
        User.RewardGage = before;
        Scenes.Find<StageGageAmount>()!.amount = 30;

        second.Show();
        // Checked without a step in between: the new value is stored as soon as the page is shown,
        // and does not depend on the gauge's animation.
        Assert.Equal(after, User.RewardGage);
        StepUntil(() => User.ClearCount == 1);

        // The fill is the shown number as a fraction, 50 giving 0.5.
        Assert.Equal((shown, int.Parse(shown) / 100f), (number.Text, front.Fill));
    }

    private static Node BuildStage(Recipe recipe)
    {
        var stage = new StageBuilder(recipe);
        // Takes the place of the dig phase, so the stage stays in it until the test changes
        // Outcome.
        stage.Phases.digPhase = stage.Root.Add(new WaitingPhase { cameraPos = stage.Root.AddViewpoint(Stations.Dig, 7, 45) });
        return stage.Root;
    }

    private AutoPlayer Start() => Rehearsal.Start(Runtime, Campaign.Cases[0].Slots[0], BuildStage);

    private ClearFirst Clear()
    {
        phase.Outcome = PhaseState.GameClear;
        StepUntil(() => Scenes.Find<ClearFirst>() is { normalButton.IsRunning: true });
        // The button is already running at this point; the extra second lets the screen settle
        // before a test taps it.
        Wait(1);
        return Scenes.Find<ClearFirst>()!;
    }

    /// <summary>
    /// Reports Outcome as the next phase on each update. It starts as Dig, the phase's own value,
    /// so the stage stays where it is.
    /// </summary>
    internal sealed class WaitingPhase : PhaseBase<PhaseState>
    {
        public PhaseState Outcome { get; set; } = PhaseState.Dig;

        public override PhaseState ThisPhase => PhaseState.Dig;

        public override PhaseState MyUpdate() => Outcome;
    }
}
