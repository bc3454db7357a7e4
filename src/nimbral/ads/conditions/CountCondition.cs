/*
 * Gates ads on how much has been played. The base class does the comparison, and each subclass
 * supplies only the number of games, counted from install, from the last interstitial or from the
 * current opening.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.User;
using static DavodEdiraz.Calculator;

namespace DavodEdiraz.Conditions;

/// <summary>Compares a number of games played, on the left, with a bound.</summary>
public abstract class CountCondition(int count, CompareOperation compare) : Condition
{
    /// <summary>
    /// Read on each check, so one condition object can be kept while the count grows.
    /// </summary>
    protected abstract int Games { get; }

    public override bool IsSatisfied() => Calculate(Games, compare, count);

    public override string ToString() => FormattableString.Invariant($"[CountCondition{compare.ToMarkString()}{count}]");
}

public sealed class PlayCountFromInstallCondition(int count, CompareOperation compare) : CountCondition(count, compare)
{
    protected override int Games => UserDataManager.Instance.GetTotalGames();
}

public sealed class PlayCountFromLastInterstitialAdCondition(int count, CompareOperation compare) : CountCondition(count, compare)
{
    /// <summary>
    /// The difference of two totals: 12 games now and 9 at the last interstitial give 3.
    /// </summary>
    protected override int Games =>
        UserDataManager.Instance.GetTotalGames() - AdManager.Instance.GetTotalGamesOnLastInterstitial();
}

public sealed class PlayCountFromOpenCondition(int count, CompareOperation compare) : CountCondition(count, compare)
{
    protected override int Games => UserDataManager.Instance.GetCurrentGames();
}
