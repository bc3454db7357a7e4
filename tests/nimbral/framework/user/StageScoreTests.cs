/*
 * Follows a stage result from the score manager to the places where it shows up: analytics events,
 * the key-value store and the player's totals. Tests that check storage restart the sandbox before
 * reading, so the values have to come from the files and not from memory.
 */
using DavodEdiraz.StageSystem;
using KeyValueStore = DavodEdiraz.Storages.KeyValueStore;

namespace Truffeline.Tests;

public class StageScoreTests : PlayerSandbox
{
    private static StageScoreManager Scores => StageScoreManager.Default;

    [Fact]
    public void AStageFailedAndThenClearedIsReportedAndStored()
    {
        Scores.StartStage(0);
        Scores.Fail(0);
        Scores.StartStage(0);
        Assert.True(Scores.Success(0, 3, 2));
        Restart();

        // The second start brings no stage_first_start, and stage_first_end carries the one
        // failure that came before the clear.
        Assert.Equal(
            [
                "playthrough_start",
                "stage_first_start, level_name=Normal:000000",
                "stage_start, level_name=Normal:000000",
                "stage_end, level_name=Normal:000000, success=False",
                "playthrough_start",
                "stage_start, level_name=Normal:000000",
                "stage_first_end, level_name=Normal:000000, failure_count=1",
                "stage_end, level_name=Normal:000000, success=True",
                "post_score, level_name=Normal:000000, score=3, continue_count=2",
                "stage_clear_001",
            ],
            NewEvents());
        // A start and its end count as one play, so two rounds give a playCount of 2, and the flag
        // is false again after the clear.
        Assert.Equal(
            """{"playCount":2,"clearCount":1,"lastScore":3,"lastContinueCount":2,"totalScore":3,"totalContinueCount":2,"""
            + "\"bestScore\":3,\"isStartStageCalled\":false}",
            KeyValueStore.Get("Normal.Normal.Til0").GetString("0"));
        Assert.Equal((2, 1, 2), (User.GetTotalGames(), User.GetTotalClearedGames(), User.GetTotalContinues()));
    }

    [Fact]
    public void StagesAreFiledByTheHundredAndTheHighestClearNeverFalls()
    {
        Assert.False(Scores.Success(100, 1, 0));
        Scores.Success(99, 1, 0);
        Scores.Fail(5);
        Scores.SaveStageData(100, new Vector2(1, 2));
        Restart();

        // Stages 99 and 5 share a store in the order they were written; the saved vector sits
        // beside the score of stage 100 under its own key.
        Assert.StartsWith("""{"keys":["99","5"]""", this.StorageFile("Normal.Normal.Til0"));
        Assert.StartsWith("""{"keys":["100","100.Data"]""", this.StorageFile("Normal.Normal.Til100"));
        // Clearing 99 after 100 moves the last clear but not the highest, and the failed stage 5
        // changes the last play alone.
        Assert.Equal((5, 99, 100), (Scores.LastPlayStageID, Scores.LastClearStageID, Scores.MaxClearStageID));
        Assert.Equal((1, new Vector2(1, 2)), (Scores.GetScoreSet(5)!.playCount, Scores.LoadStageData<Vector2>(100)));
    }

    [Fact]
    public void WhereLowerIsBetterTheFirstClearSetsTheBest()
    {
        var times = StageScoreManagers.CreateLowerIsBetter();
        times.StartStage(1);

        // The first 40 has nothing to beat, 50 is worse, a second 40 merely ties and 30 wins; the
        // average is 160 / 4 = 40.
        Assert.Equal([true, false, false, true], new[] { 40, 50, 40, 30 }.Select(time => times.Success(1, time, 0)).ToList());
        Assert.Equal((30, 40.0), (times.GetBestScore(1), times.GetScoreSet(1)!.AverageScore));
    }

    [Fact]
    public void TheTenthGameIsReportedUnlessCooperationIsOff()
    {
        var silent = StageScoreManagers.CreateForNoCoorperation();
        // With nine games counted, one more from the silent manager would be the tenth, but it
        // adds none, so the later failure is.
        User.IncrementGamePlayCount(false, 9);

        silent.StartStage(1);
        silent.Success(1, 1, 0);
        silent.SkipStage(1);
        Assert.Equal(["stage_skip, level_name=Normal:000001"], NewEvents());

        Scores.Fail(1);
        Assert.Equal("play_10_times", NewEvents()[^1]);
    }

    [Fact]
    public void AnUnreadableStageRecordIsSetAsideAndStartsAfresh()
    {
        Scores.Success(1, 8, 0);
        KeyValueStore.Get("Normal.Normal.Til0").Set("2", "{\"playCount\":");

        Scores.StartStage(2);
        Restart();

        Assert.Equal((8, 1), (Scores.GetBestScore(1), Scores.GetScoreSet(2)!.playCount));
        Assert.True(File.Exists(Path.Join(Folder, "set-aside", "Normal.Normal.Til0.2.1")));
    }
}
