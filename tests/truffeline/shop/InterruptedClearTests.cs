/*
 * Quits the game at various points after a stage is cleared and checks that the relaunched game
 * pays what is still owed, and pays it once. The progress of a clear is kept in a stored record,
 * UnfinishedClear, which the tests watch to find the moment to quit. Other tests write a record of
 * their own that contradicts the stored progress and expect a warning and no coins.
 */
using DavodEdiraz.StageSystem;
using DavodEdiraz.User;
using Kestrow;
using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class InterruptedClearTests : ShowcaseBench
{
    private const int FaceCoins = 4;
    private const int Faces = 6;

    /// <summary>
    /// Listed in the order of play. PlayTo turns each name into a point to quit at, and "reward" is
    /// the one its default branch handles.
    /// </summary>
    public static TheoryData<string> Moments => ["clear screen", "stage paid", "decoration", "faces paid", "fee paid", "reward"];

    [Theory]
    [MemberData(nameof(Moments))]
    public void AQuitAfterTheLastSlotOfACaseIsFiledLosesNothingAndPaysNothingTwice(string moment)
    {
        var plan = Campaign.Cases[0];
        Models.GetCase(0);
        // Files all slots but the last without playing them. The last one is played, so that the
        // case is completed by a real clear.
        for (var slot = 0; slot < plan.Slots.Count - 1; slot++)
        {
            Make(0, slot);
        }

        ComeBack();
        Player.PlayOut();
        Player.PlayUntil(() => Scenes.Find<ClearFirst>() is not null);
        // Read while the clear screen is up, as the stage's own coins are part of the expected
        // total.
        GameManagerBase.Instance.GetStageCoin(out _, out var stageCoins);
        PlayTo(moment);
        Relaunch();
        Player.PlayOut();
        // A second relaunch, after everything has been paid, would bring out a record that was not
        // cleared and paid again.
        Relaunch();

        Assert.Equal(stageCoins + plan.Coins + Faces * FaceCoins, Coins);
        // The slots filed without a stage are counted as cleared too, since every confection proves one.
        Assert.Equal((plan.Slots.Count, 1), (UserData.Instance.ClearCount, UserData.Instance.CurrentLevel));
        Assert.True(MySkinManager.Instance.IsHasSkin(plan.Reward));
        Assert.Equal(0, Showcase.cases[0].Decorator.decorations.FindIndex(each => each.Node.Active));
        Assert.Equal([plan.Slots.Count, 0], Models.ModelNum);
        Assert.Equal(1, CaseOnShow);
    }

    [Fact]
    public void AQuitBeforeTheClearScreenStillRecordsTheStagesScore()
    {
        Models.GetCase(0);
        ComeBack();
        Player.PlayOut();
        // Stops while the stored record still owes the score, which is before the clear screen has
        // done its part.
        Player.PlayUntil(() => UnfinishedClear.Stored is { IsScoreOwed: true });
        Relaunch();
        Player.PlayOut();

        var score = StageScoreManager.Default.GetScoreSet(0);
        // One clear in both counters: the score was neither lost by the quit nor added again by
        // the relaunch.
        Assert.Equal((1, 1), (score?.clearCount, UserDataManager.Instance.GetTotalClearedGames()));
        Assert.Equal((0, 0), (StageScoreManager.Default.LastClearStageID, StageScoreManager.Default.MaxClearStageID));
        Assert.Equal(1, UserData.Instance.ClearCount);
    }

    // The player has cleared two stages, filed in the first two slots of case 0.
    public static TheoryData<string> Forgeries =>
    [
        """{"SetNum":0,"Index":3,"ClearAt":2,"Coins":25}""",
        """{"SetNum":-1,"Index":0,"ClearAt":2,"Coins":25}""",
        """{"SetNum":0,"Index":99,"ClearAt":2,"Coins":25}""",
        """{"SetNum":0,"Index":1,"Coins":25}""",
        """{"SetNum":0,"Index":1,"ClearAt":1,"Coins":25}""",
        """{"SetNum":0,"Index":1,"ClearAt":0,"IsCounted":true,"Coins":25}""",
        """{"SetNum":0,"Index":0,"ClearAt":1,"IsCounted":true,"FacesPaid":-1000}""",
        """{"SetNum":0,"Index":0,"ClearAt":1,"IsCounted":true,"IsDecorated":true}""",
        """{"SetNum":0,"Index":0,"ClearAt":1,"IsCounted":true,"IsDecorated":true,"FacesPaid":6}""",
    ];

    /// <summary>
    /// The rows claim, among other things, slot 3 although only slots 0 and 1 are filed, a case -1,
    /// a slot 99 and -1000 paid faces. Each must leave the coins at 0 and the clear count at 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forgeries))]
    public void ARecordOfAClearThatTheStoredProgressDoesNotBearOutIsSetAsideAndPaysNothing(string forged)
    {
        Models.GetCase(0);
        Make(0, 0);
        Make(0, 1);
        // Make files confections without playing a stage, so the count that goes with them is set
        // by hand and saved before the relaunch reads it.
        UserData.Instance.ClearCount = 2;
        GameManagerBase.Instance.SaveData();
        StoredSettings.SetString("UnfinishedClear", forged);
        Relaunch();
        Player.PlayUntil(() => Scenes.IsLoaded(SceneNames.Showcase));
        // Gives a wrong payment ample time to happen before the balance is checked.
        Step(600);

        Assert.Equal((0L, 2), (Coins, UserData.Instance.ClearCount));
        Assert.Null(StageScoreManager.Default.GetScoreSet(2));
        Assert.Contains(Logged(LogLevel.Warning), line => line.Contains("record UnfinishedClear and set it aside"));
    }

    [Fact]
    public void ARecordThatCelebratesACaseCompletedEarlierAgainPaysNothing()
    {
        var slots = Campaign.Cases[0].Slots.Count;
        Models.GetCase(0);
        for (var slot = 0; slot < slots; slot++)
        {
            Make(0, slot);
        }

        // Three clears more than the case has slots, so the player has long moved on from the
        // moment the record describes.
        UserData.Instance.ClearCount = slots + 3;
        GameManagerBase.Instance.SaveData();
        // The record looks consistent in itself, naming the last slot and the clear that filled
        // it. With four slots it would hold 3 and 3, against a stored clear count of 7.
        StoredSettings.SetString(
            "UnfinishedClear", $$"""{"SetNum":0,"Index":{{slots - 1}},"ClearAt":{{slots - 1}},"IsCounted":true,"IsDecorated":true}""");
        Relaunch();
        Player.PlayUntil(() => Scenes.IsLoaded(SceneNames.Showcase));
        Step(600);

        Assert.Equal(0L, Coins);
        Assert.Contains(Logged(LogLevel.Warning), line => line.Contains("record UnfinishedClear and set it aside"));
    }

    /// <summary>
    /// Plays up to the named moment and returns with the game still there, so that the caller's
    /// Relaunch cuts it off at that point.
    /// </summary>
    private void PlayTo(string moment)
    {
        switch (moment)
        {
            case "clear screen":
                AwaitButton("Coins");
                break;
            case "stage paid":
                // Between two steps of the clear: the coins are paid out, but the stage is not yet
                // counted.
                Player.PlayUntil(() => UnfinishedClear.Stored is { Coins: 0, IsCounted: false });
                break;
            case "decoration":
                Player.PlayUntil(IsShown<CaseDecoratorUI>);
                break;
            case "faces paid":
                Player.PlayUntil(IsShown<FaceWithCoin>);
                Wait(1.5f);
                // Pays one face, 4 coins, before the quit. The expected total still holds all 24,
                // so the other 20 have to come after the relaunch, without the first face paying
                // again.
                Tap("Face");
                Wait(10);
                break;
            case "fee paid":
                Player.PlayUntil(() => UnfinishedClear.Stored is { IsCasePaid: true });
                break;
            default:
                Player.PlayUntil(IsShown<NewGetItemUI>);
                break;
        }
    }
}
