using Truffeline.Content;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>A game that starts in an empty folder and is played by pointer alone.</summary>
public abstract class CampaignBench : ShowcaseBench
{
    protected int LastCaseReports => Logged(LogLevel.Info).Count(line => line.StartsWith("AnalyticsEvent:UnlockAllCase"));

    /// <summary>Restarts, and expects every confection, case, item, decoration and coin to be as it was.</summary>
    protected void RelaunchWithNothingChanged()
    {
        var (before, balance) = (Progress.OfRunningGame(), Coins);
        Relaunch();
        var after = Progress.OfRunningGame();
        Assert.Equal(before.Gains.Order(), after.Gains.Order());
        Assert.Equal((balance, before.CoinsEarned, before.ClearCount), (Coins, after.CoinsEarned, after.ClearCount));
    }

    /// <summary>Empties the last case of a finished campaign, makes its first slot anew, and restarts.</summary>
    protected void RemakeASlotOfTheLastCase()
    {
        var last = Campaign.Cases.Count - 1;
        Player.PlayUntil(() => Models.ModelNum[last] == 0);
        Player.PlayStage();
        Player.PlayOut();
        RelaunchWithNothingChanged();

        Assert.Equal(1, Models.ModelNum[last]);
        Assert.True(Models.IsMaked(last, 0) && Models.IsMaked(0) && Models.IsReachLast);
        Assert.Equal(1, LastCaseReports);
    }
}
