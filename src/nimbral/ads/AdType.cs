/*
 * Tells ad formats apart in revenue records and impression counts.
 */
namespace DavodEdiraz.Ads;

public enum AdType
{
    Interstitial = 0,
    Rewarded = 1,
    Banner = 2,
    AppOpen = 3,
}
