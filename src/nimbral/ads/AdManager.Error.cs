namespace DavodEdiraz.Ads;

public sealed partial class AdManager
{
    /// <summary>Why a request showed no ad, or paid no reward.</summary>
    public enum Error
    {
        None = 0,
        NotAvailable = 1,
        NotDecidedConsent = 2,
        NotInternetReachable = 3,
        NotInitedYet = 4,
        FailedToLoad = 5,
        FailedToPlay = 6,
        NotLoadedYet = 7,
        SkippedByUser = 8,
        SkippedByConditionToShow = 10,
    }
}
