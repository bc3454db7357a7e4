/*
 * Adds the advertising services to the set. Each starts as a local one, which an object
 * initializer can replace only at construction.
 */
namespace Truffeline.Platform.Services;

public sealed partial class ServiceSet
{
    public IMediationService Mediation { get; init; } = new LocalMediation();

    public IHeaderBiddingService HeaderBidding { get; init; } = new LocalHeaderBidding();

    public IAppOpenAdService AppOpenAds { get; init; } = new LocalAppOpenAds();

    public IAdvertisingIdService AdvertisingId { get; init; } = new LocalAdvertisingId();
}
