/*
 * Adds the analytics services to the set. The defaults share one journal, so their calls end up in
 * a single sequence.
 */
namespace Truffeline.Platform.Services;

public sealed partial class ServiceSet
{
    public IAttributionService Attribution { get; init; } = new LocalAttribution();

    public IMobileAnalyticsService MobileAnalytics { get; init; } = new LocalMobileAnalytics();

    public ISocialService Social { get; init; } = new LocalSocial();

    public IEngineAnalyticsService EngineAnalytics { get; init; } = new LocalEngineAnalytics();
}
