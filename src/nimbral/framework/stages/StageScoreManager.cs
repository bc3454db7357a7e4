/*
 * Counts the plays, clears, scores and continues of each stage. StartStage, Fail and Success load
 * the stage's record, change it, save it through Write and only then report. A play runs from
 * StartStage to Fail or Success; the stored isStartStageCalled links the two, so that the play is
 * counted once. Reports and Player are null while their cooperation is switched off, which turns
 * the calls made through them into nothing.
 */
using DavodEdiraz.Analytics;
using DavodEdiraz.Storages;
using DavodEdiraz.User;

namespace DavodEdiraz.StageSystem;

/// <summary>Records the starts and results of one mode's stages, and passes them on to the user data and to analytics.</summary>
public partial class StageScoreManager(
    string name, Func<long, long, bool> isBetterScore, IKeyValueStoreRepository keyValueStoreRepository)
{
    public const string DefaultKey = "Normal";
    public const string BonusKey = "Bonus";
    public const string SkipStageEventName = "stage_skip";

    /// <summary>
    /// Higher is better, and strictly so: equalling the best score does not replace it.
    /// </summary>
    public StageScoreManager(string name) : this(name, (best, score) => best < score, KeyValueStore.Repo)
    {
    }

    public static StageScoreManager Default => Runtime.Current.Get<DefaultManager>();

    public static StageScoreManager BonusStage => Runtime.Current.Get<BonusManager>();

    public string Name { get; } = name;

    public bool CoorperateWithUserDataManager { get; set; } = true;

    public bool CoorperateWithAnalyticsManager { get; set; } = true;

    public EventKey<string> SkipStageKey { get; } = new(SkipStageEventName, DefaultEventKeys.ParameterName.StageName);

    /// <summary>
    /// Evaluated at each use, so a change of the switch takes effect from the next event.
    /// </summary>
    private AnalyticsManager? Reports => CoorperateWithAnalyticsManager ? AnalyticsManager.Instance : null;

    private UserDataManager? Player => CoorperateWithUserDataManager ? UserDataManager.Instance : null;

    public void StartStage(int stageId)
    {
        var record = GetScoreSet(stageId) ?? new ScoreSet();
        record.playCount++;
        record.isStartStageCalled = true;
        Write(stageId, record, isClear: false);

        if (stageId == 0)
        {
            Reports?.SendEvent(DefaultEventKeys.StartPlaythroughKey);
        }
        // The count is already raised, so 1 means that no play was recorded before. A result
        // stored without a start has also raised it, and then this event is not sent.
        if (record.playCount == 1)
        {
            Reports?.SendEvent(DefaultEventKeys.FirstStartStageKey, GetStageName(stageId));
        }
        Reports?.SendEvent(DefaultEventKeys.StartStageKey, GetStageName(stageId));
    }

    public void Fail(int stageId)
    {
        Write(stageId, EndPlay(GetScoreSet(stageId)), isClear: false);
        // Null when the user data is switched off; ReportTenthGame then sends nothing.
        int? totalGames = Player?.IncrementGamePlayCount(false, 1);
        Reports?.SendEvent(DefaultEventKeys.EndStageKey, GetStageName(stageId), false);
        ReportTenthGame(totalGames);
    }

    /// <summary>Records a clear, and answers whether it improved the best score of a stored record.</summary>
    public bool Success(int stageId, long score, int continueCount)
    {
        var stored = GetScoreSet(stageId);
        var record = EndPlay(stored);
        // Kept for the answer at the end, since bestScore may be overwritten next.
        long previousBest = record.bestScore;
        // Until the first clear, the best score of 0 is nobody's: where lower is better it could never be beaten.
        if (record.clearCount == 0 || isBetterScore(previousBest, score))
        {
            record.bestScore = score;
        }
        // Raised only after the best-score test, which needs the number of earlier clears.
        record.clearCount++;
        record.lastScore = score;
        record.totalScore += score;
        record.lastContinueCount = continueCount;
        record.totalContinueCount += continueCount;
        Write(stageId, record, isClear: true);

        int? totalGames = Player?.IncrementGamePlayCount(true, 1);
        Player?.IncrementContinueCount(continueCount);
        ReportClear(GetStageName(stageId), record);
        ReportTenthGame(totalGames);
        if (CoorperateWithAnalyticsManager && Player is { } player)
        {
            player.CheckStageClearEvent(player.GetTotalClearedGames());
        }
        // A stage with no record at all answers false. After StartStage has stored one, a first
        // clear with 500 answers true, because the best score went from 0 to 500; a first clear
        // with 0 answers false.
        return stored != null && record.bestScore != previousBest;
    }

    /// <summary>
    /// Touches no stored record, so a skip counts neither as a play nor as a clear.
    /// </summary>
    public void SkipStage(int stageId) => AnalyticsManager.Instance.SendEvent(SkipStageKey, GetStageName(stageId));

    /// <summary>Ends the started play, or counts one whose start was never recorded.</summary>
    private static ScoreSet EndPlay(ScoreSet? record)
    {
        record ??= new ScoreSet();
        // A start followed by a result adds 1 in all, in StartStage; a result without a start adds
        // its 1 here.
        record.playCount += record.isStartStageCalled ? 0 : 1;
        record.isStartStageCalled = false;
        return record;
    }

    private void ReportClear(string stageName, ScoreSet record)
    {
        // The difference sent is the number of plays before this first clear that brought none:
        // cleared on the third play, it is 3 - 1 = 2.
        if (record.clearCount == 1)
        {
            Reports?.SendEvent(DefaultEventKeys.FirstClearStageKey, stageName, record.playCount - record.clearCount);
        }
        Reports?.SendEvent(DefaultEventKeys.EndStageKey, stageName, true);
        Reports?.SendEvent(DefaultEventKeys.PostStageScoreKey, stageName, record.lastScore, record.lastContinueCount);
    }

    private void ReportTenthGame(int? totalGames)
    {
        // Tested for equality, so that the games after the tenth do not send it again.
        if (totalGames == 10)
        {
            Reports?.SendEvent(DefaultEventKeys.Play10TimesKey);
        }
    }

    /// <summary>
    /// Six digits in the invariant culture: stage 42 of "Normal" becomes "Normal:000042" in any
    /// locale.
    /// </summary>
    private string GetStageName(int stageId) => FormattableString.Invariant($"{Name}:{stageId:000000}");

    /// <summary>
    /// Separate types let Runtime.Current.Get tell the two shared managers apart.
    /// </summary>
    private sealed class DefaultManager() : StageScoreManager(DefaultKey);

    private sealed class BonusManager() : StageScoreManager(BonusKey);
}
