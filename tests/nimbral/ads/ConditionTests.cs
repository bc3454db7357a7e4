/*
 * Checks the conditions that can hold an ad back: how they combine, and from which moment each
 * count or interval runs. Combinations are asked directly; the measures are asked after a
 * played-out story of games, a restart and an interstitial.
 */
using DavodEdiraz.User;
using static DavodEdiraz.Calculator.CompareOperation;
using static DavodEdiraz.Conditions.ConditionFactory;

namespace Truffeline.Tests;

public sealed class ConditionTests : AdSandbox
{
    [Fact]
    public void CombinationsIgnoreGapsAndStopOnceTheyKnow()
    {
        // Throws when asked, so a combination passes only if it stopped before reaching this one.
        var unasked = Wrapped(() => throw new InvalidOperationException());
        // All holds when it has nothing but gaps, and a probability above 1 holds like a certain
        // one.
        Assert.All(
            [All(null, null), Any(Satisfied(), unasked), Not(NonSatisfied()), Probability(2)],
            condition => Assert.True(condition.IsSatisfied(), $"{condition}"));
        // Any without conditions doesn't hold, nor does Not over a gap, nor a probability below 0.
        Assert.All(
            [Any(), All(NonSatisfied(), unasked), Not(null), Probability(-0.5f)],
            condition => Assert.False(condition.IsSatisfied(), $"{condition}"));
        Assert.Equal(
            "[AllCondition([CountCondition>2],[ProbabilityCondition0.5])]",
            All(PlayCountFromInstall(2, Greater), Probability(0.5f)).ToString());
    }

    [Fact]
    public void EachMeasureStartsFromItsOwnMoment()
    {
        UserDataManager.Instance.Login();
        UserDataManager.Instance.IncrementGamePlayCount(true, 4);
        Restart(() => Clock.Advance(TimeSpan.FromSeconds(100)));
        Launch();
        UserDataManager.Instance.IncrementGamePlayCount(true, 2);
        Wait(10);
        Ads.ShowInterstitial();
        CloseCard();
        UserDataManager.Instance.IncrementGamePlayCount(false, 1);
        Wait(2);

        // Games: 4 before the restart, 2 before the ad and 1 after it make 7 from install, 3 from
        // open and 1 from the interstitial. Seconds: 100 between the runs, then waits of 10 and 2,
        // with a few steps on top, hence Greater and Less around 12. No rewarded ad has succeeded,
        // which counts as an endlessly long interval.
        Assert.All(
            [
                PlayCountFromInstall(7, Equal), PlayCountFromOpen(3, Equal), PlayCountFromLastInterstitialAd(1, Equal),
                IntervalFromInstall(112, Greater), IntervalFromOpen(12, Greater), IntervalFromOpen(13, Less),
                IntervalFromLastInterstitialAd(3, Less), IntervalFromLastRewardAdSuccess(1e9f, Greater),
            ],
            condition => Assert.True(condition.IsSatisfied(), $"{condition}"));
    }
}
