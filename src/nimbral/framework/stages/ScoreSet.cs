namespace DavodEdiraz.StageSystem;

/// <summary>One stage's stored results. Scores and continues count successes only.</summary>
public sealed class ScoreSet
{
    public int playCount;
    public int clearCount;
    public long lastScore;
    public int lastContinueCount;
    public long totalScore;
    public int totalContinueCount;
    public long bestScore;

    /// <summary>A start was recorded, and its result is still to come.</summary>
    public bool isStartStageCalled;

    public double AverageScore => (double)totalScore / clearCount;
}
