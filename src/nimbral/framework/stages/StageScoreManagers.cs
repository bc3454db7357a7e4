/*
 * Builds score managers that differ in name, score order or reporting; each call makes a new one,
 * whose name selects its stored records, so managers of equal name work on the same stores.
 */
using DavodEdiraz.Storages;

namespace DavodEdiraz.StageSystem;

/// <summary>Score managers for the usual other modes of play.</summary>
public static class StageScoreManagers
{
    public static StageScoreManager CreateLowerIsBetter(string name = StageScoreManager.DefaultKey) =>
        new(name, (best, score) => best > score, KeyValueStore.Repo);

    public static StageScoreManager CreateForHardMode() => new("Hard");

    public static StageScoreManager CreateForEasyMode() => new("Easy");

    public static StageScoreManager CreateForNoCoorperation(string name = StageScoreManager.DefaultKey) =>
        new(name) { CoorperateWithUserDataManager = false, CoorperateWithAnalyticsManager = false };
}
