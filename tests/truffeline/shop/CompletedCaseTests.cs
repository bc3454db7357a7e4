/*
 * Drives the showcase scene from a completed case to the next order and checks what the player is
 * left with: coins, the reward, the decorations and the shelf. Tests call Complete to finish a
 * number of cases, let Player act until a certain screen is up, and then tap or compare. Several
 * relaunch before they assert, so that the figures must have outlived the session. Coin totals are
 * sums of the case fee from the campaign and the coins of the tapped faces.
 */
using Kestrow;
using Truffeline.Content;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class CompletedCaseTests : ShowcaseBench
{
    /// <summary>
    /// What one tapped face pays. A full set of six is worth 6 * 4 = 24 coins on top of the fee.
    /// </summary>
    private const int FaceCoins = 4;
    private const int Faces = 6;

    // A decoration is given its mesh only when it first shows, so one without it would show nothing.
    private static int[] DecorationsShown(int setNum) =>
        [.. Showcase.cases[setNum].Decorator.decorations.Index()
            .Where(each => each.Item.Node.Active && each.Item.view.Mesh == each.Item.mesh).Select(each => each.Index)];

    /// <summary>
    /// The fee is paid once, or three times when ads are watched. Case 2 with ads comes to 3 *
    /// plan.Coins + 24 and wins its reward; without ads it comes to plan.Coins + 24 and wins
    /// nothing, while case 1 gives its reward even then.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, true)]
    [InlineData(2, false, 1, false)]
    [InlineData(2, true, 3, true)]
    public void ACompletedCasePaysOnceAndOffersItsReward(int cases, bool watchesAds, int fees, bool isWon)
    {
        // The test data counts cases from 1, the campaign's list from 0.
        var plan = Campaign.Cases[cases - 1];
        Complete(cases);
        Player.WatchesAds = watchesAds;
        Player.PlayOut();
        Tap("Next order");
        AwaitButton("OK");
        // CaseOnShow counts from 0, so a value equal to the number of completed cases is the case
        // after them.
        Assert.Equal(cases, CaseOnShow);

        // Visiting and playing out the showcase a second time must add nothing, as the total below
        // has room for one celebration only.
        ComeBack();
        Player.PlayOut();
        Relaunch();
        Assert.Equal(fees * plan.Coins + Faces * FaceCoins, Coins);
        Assert.Equal(isWon, MySkinManager.Instance.IsHasSkin(plan.Reward));
        Assert.Equal([0], DecorationsShown(cases - 1));
    }

    [Fact]
    public void EveryScreenHasAWayOutWithoutCoinsOrAds()
    {
        // The player is willing to watch, but the ads fail. Play has to leave the scene all the
        // same, with the plain fee and without case 2's reward.
        Network.RewardedAds.Conduct = Conduct.Fails;
        Complete(cases: 2);
        Player.WatchesAds = true;
        Player.PlayUntil(() => !Scenes.IsLoaded(SceneNames.Showcase));

        Assert.Equal("Stage3-0", UserData.Instance.CurrentStageName);
        Assert.Equal(Campaign.Cases[1].Coins + Faces * FaceCoins, Coins);
        Assert.False(MySkinManager.Instance.IsHasSkin(Campaign.Cases[1].Reward));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void SkippedAdsPayThePlainFeeAndWinOnlyARewardThatIsGivenAnyway(int cases, bool isWon)
    {
        var plan = Campaign.Cases[cases - 1];
        Complete(cases);
        Player.PlayUntil(IsShown<FaceWithCoin>);
        // Taken while the faces are up. The camera must have moved by the time the reward is
        // offered and be back at this position when the shelf shows.
        var camera = Camera.Main!.Node.Position;
        TapAndSkipAd("Triple coins");
        StepUntil(IsShown<NewGetItemUI>);
        Assert.Equal(plan.Coins + Faces * FaceCoins, Coins);
        Assert.NotEqual(camera, Camera.Main.Node.Position);

        TapAndSkipAd("Get item");
        Assert.True(IsShown<BoxListUI>());
        Assert.Equal((isWon, camera), (MySkinManager.Instance.IsHasSkin(plan.Reward), Camera.Main.Node.Position));
    }

    [Fact]
    public void TheShelfOffersTheNextOrderAsTheFinishedCaseBeginsToPopUp()
    {
        // Owning the reward beforehand drops its offer, so the shelf is the next screen.
        MySkinManager.Instance.GetSkin(Campaign.Cases[0].Reward);
        Complete(cases: 1);
        Player.PlayUntil(() => IsShown<BoxListUI>());
        var (finished, shelf) = (Showcase.cases[0].Node, Scenes.Find<BoxListUI>()!);
        // The scale at the moment the shelf appears. After 90 more steps the case must have grown
        // enough for this to be under 0.9 of its size, which proves that the growth had only
        // begun.
        var growing = finished.WorldScale;

        Assert.True(shelf.backButtonL.Node.Active && shelf.backButtonL.IsRunning);
        Assert.False(shelf.backButtonS.Node.Active);
        Step(90);
        Assert.True(growing.X < 0.9f * finished.WorldScale.X);
    }

    [Fact]
    public void ARewardThatIsOwnedIsNotOffered()
    {
        MySkinManager.Instance.GetSkin(Campaign.Cases[0].Reward);
        Complete(cases: 1);
        Player.PlayUntil(() => IsShown<NewGetItemUI>() || IsShown<BoxListUI>());

        Assert.True(IsShown<BoxListUI>());
    }

    [Fact]
    public void ADecorationIsBoughtAtItsPriceAndKept()
    {
        Complete(cases: 1);
        AwaitButton("Rent");
        var choice = Scenes.Find<CaseDecoratorUI>()!.buttons[1];
        // One coin short of the price, neither buying nor using the decoration may be possible.
        // The single coin earned next makes the exact price, which is why the balance ends at 0.
        Earn(choice.price - 1);
        Step();
        Assert.False(CanTap("Buy") || CanTap("Decorated"));

        Earn(1);
        Tap("Buy");
        AwaitButton("Decorated");
        Relaunch();
        Assert.Equal(0, Coins);
        Assert.True(Showcase.IsHasDecoration(0, 1));
        Assert.Equal([1], DecorationsShown(0));
        Assert.Single(Logged(LogLevel.Info), line => line.Contains("UnlockDecoration") && line.EndsWith("=0-0"));
    }

    /// <summary>
    /// Both offers survive a relaunch as the decoration on show. The difference is ownership:
    /// IsHasDecoration stays false for the rented one and turns true for the special one.
    /// </summary>
    [Theory]
    [InlineData("Rent", 2, false)]
    [InlineData("Special", 3, true)]
    public void AnAdShowsADecorationButOnlyASpecialOneIsKept(string offer, int number, bool isKept)
    {
        Complete(cases: 1);
        TapAndSkipAd(offer);
        Assert.Empty(DecorationsShown(0));

        // The choice is found by the name of its decoration's node. Once it is tapped, the buttons
        // must stop taking taps.
        Tap(Showcase.CurrentCase.Decorator.decorations[0].Node.Name);
        Assert.All(Scenes.Find<CaseDecoratorUI>()!.buttons, choice => Assert.False(choice.Node.Get<Button>().Interactable));

        TapAndWatchAd(offer);
        Assert.Equal([number], DecorationsShown(0));
        Relaunch();
        Assert.Equal([number], DecorationsShown(0));
        Assert.Equal(isKept, Showcase.IsHasDecoration(0, number));
    }

    [Fact]
    public void AStoredDecorationThatDoesNotExistIsNone()
    {
        // Stored before the case is completed, so the showcase meets an index beyond its
        // decorations. It must show none rather than fail, and playing on then puts up decoration
        // 0.
        MyPlayerPrefs.SaveInt("Decoration_0", 17);
        Complete(cases: 1);
        Assert.Empty(DecorationsShown(0));

        Player.PlayOut();
        Assert.Equal([0], DecorationsShown(0));
    }

    /// <summary>
    /// Three cleared stages still count as a beginner, four do not. With six faces and one tapped,
    /// five are left to carry a hint.
    /// </summary>
    [Theory]
    [InlineData(3, Faces - 1)]
    [InlineData(4, 0)]
    public void ABeginnersFacesCarryAHintUnlessTheyWereTapped(int stagesCleared, int hints)
    {
        Complete(cases: 1);
        UserData.Instance.ClearCount = stagesCleared;
        Player.PlayUntil(IsShown<FaceWithCoin>);
        Wait(1.5f);
        Tap("Face");
        Assert.Equal(0, HintsShown());

        // The hints come up with a delay: none right after the tap, the full number a second
        // later.
        Wait(1);
        Assert.Equal(hints, HintsShown());

        static int HintsShown() => Scenes.FindAll<FaceWithCoin>().Count(face => face.tutorialTapFinger.Active);
    }

    [Fact]
    public void ATappedFacePaysOnceAndOneThatBurstsPaysNothing()
    {
        Complete(cases: 1);
        Player.PlayUntil(IsShown<FaceWithCoin>);
        Wait(1.5f);
        Tap("Face");
        // Long enough for the five untapped faces to burst. Only the tapped one has paid, so the
        // balance is 4.
        Wait(10);
        Assert.Equal(FaceCoins, Coins);
        Assert.False(CanTap("Face"));

        Tap("Coins");
        // Taking the plain fee must disable both fee buttons, or the case could be paid twice.
        Assert.False(CanTap("Coins") || CanTap("Triple coins"));
        Player.PlayOut();
        Assert.Equal(FaceCoins + Campaign.Cases[0].Coins, Coins);
    }
}
