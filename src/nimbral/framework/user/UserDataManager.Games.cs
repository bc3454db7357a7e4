/*
 * Counts games, continues, scores and named values in the user data, and reads them back. The
 * counting methods change the record, save it, send their events if they have one, and let
 * AchievementManager check last, because achievements read their figures from this same record.
 * AddValue is the exception that only changes memory.
 */
using DavodEdiraz.Analytics;

namespace DavodEdiraz.User;

public partial class UserDataManager
{
    /// <summary>
    /// Not part of the stored record, so it starts at 0 with each launch and survives ResetData.
    /// </summary>
    private int currentGames;

    public List<string> ExtensionValueKeys => data.Keys;

    /// <summary>
    /// A new array on each call, in the order of ExtensionValueKeys: index i here and in
    /// TotalExtensionValue belongs to key i.
    /// </summary>
    public int[] BestExtensionValue => [.. data.Values.Select(value => value.Best)];

    public int[] TotalExtensionValue => [.. data.Values.Select(value => value.Total)];

    public Dictionary<string, ExtensionValue> AllExtensionValues => data.KeyToValue;

    public int GetTotalGames() => data.TotalGames;

    public int GetTotalClearedGames() => data.TotalClearedGames;

    /// <summary>The games recorded since this launch.</summary>
    public int GetCurrentGames() => currentGames;

    public int GetBestScore() => data.BestScore;

    public int GetTotalScore() => data.TotalScore;

    public int GetTotalContinues() => data.TotalContinues;

    /// <summary>
    /// A name that was never registered answers 0.
    /// </summary>
    public int GetTotalValue(string key) => data.GetTotal(key, 0);

    public int GetBestValue(string key) => data.GetBest(key, 0);

    /// <summary>Counts played games, and answers the new total.</summary>
    public int IncrementGamePlayCount(bool isSuccess, int delta)
    {
        // A negative delta throws before anything has changed; 0 skips the save and the checks and
        // just answers the current total.
        if (IsIncrease(delta))
        {
            currentGames += delta;
            data.TotalGames += delta;
            data.TotalClearedGames += isSuccess ? delta : 0;
            SaveData();
            AchievementManager.Instance.CheckGameAchievements();
        }
        return data.TotalGames;
    }

    public void IncrementContinueCount(int delta)
    {
        if (IsIncrease(delta))
        {
            data.TotalContinues += delta;
            SaveData();
            AchievementManager.Instance.CheckGameAchievements();
        }
    }

    public void CheckStageClearEvent(int clearedStageCount)
    {
        // Only an exact match counts: with a threshold of 10, calls with 9 and then 11 send
        // nothing for it.
        if (thresholdsForStageClearEvent.Contains(clearedStageCount))
        {
            AnalyticsManager.Instance.SendUniqueEvent(
                DefaultEventKeys.CreateMilestoneKey(DefaultEventKeys.EventName.StageClear, clearedStageCount));
        }
    }

    /// <summary>Counts one game with its score, and answers whether that is a new best.</summary>
    [Obsolete("Use StageScoreManager.")]
    public bool RegisterScore(int score, int continueCount)
    {
        // Must be decided before BestScore is raised below, or it could never be true. Equalling
        // the best is not a new best.
        bool isBest = score > data.BestScore;
        continueCount = Math.Max(continueCount, 0);
        currentGames++;
        data.TotalGames++;
        data.BestScore = Math.Max(data.BestScore, score);
        data.TotalScore += score;
        data.TotalContinues += continueCount;
        SaveData();

        AnalyticsManager.Instance.SendEvent(DefaultEventKeys.PostScoreKey, score, ScoreBand(score), continueCount);
        if (isBest)
        {
            AnalyticsManager.Instance.SendEvent(DefaultEventKeys.PostBestScoreKey, score);
        }
        AchievementManager.Instance.CheckGameAchievements();
        return isBest;
    }

    /// <summary>Adds to a named value, and answers whether the name is new or the value its best.</summary>
    [Obsolete("Use a manager of your own, or a KeyValueStore.")]
    public bool RegisterParameter(string key, int param, BestIs bestIs)
    {
        var old = data[key];
        // A new name is best whatever its value. With a stored best of 12, a value of 9 is better
        // under Least and not under Highest; a tie is never better.
        bool isBest = old == null || (bestIs == BestIs.Highest ? param > old.Best : param < old.Best);
        // ExtensionValue is a class, so for a known name the lines below change the stored object
        // itself. That is why isBest is settled first.
        var value = old ?? new ExtensionValue();
        value.Total += param;
        value.Best = isBest ? param : value.Best;
        AddValue(key, value);
        SaveData();

        AnalyticsManager.Instance.SendEvent(DefaultEventKeys.CreateExtKey(key), param);
        if (isBest)
        {
            AnalyticsManager.Instance.SendEvent(DefaultEventKeys.CreateExtBestKey(key), param);
        }
        AchievementManager.Instance.CheckGameAchievements();
        return isBest;
    }

    /// <summary>Puts a whole value under a name, without saving.</summary>
    public void AddValue(string key, ExtensionValue value) => data.AddValue(key, value);

    /// <summary>
    /// Separates three cases: negative throws, 0 answers false and a positive delta answers true.
    /// </summary>
    private static bool IsIncrease(int delta) => delta < 0 ? throw new ArgumentException("Must greater than 0") : delta > 0;

    /// <summary>
    /// Needs scoreGroups in ascending order, which Init provides. With the default bounds, 10 gives
    /// "0~10", 11 gives "11~20" and 51, above the last bound, gives "51~".
    /// </summary>
    private string ScoreBand(int score)
    {
        int lower = 0;
        foreach (int bound in scoreGroups)
        {
            if (score <= bound)
            {
                return $"{lower}~{bound}";
            }
            lower = bound + 1;
        }
        return $"{lower}~";
    }
}
