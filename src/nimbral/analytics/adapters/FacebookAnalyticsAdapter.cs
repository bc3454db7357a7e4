/*
 * Registers one AllFilter, because an adapter with an empty filter list sends nothing, and hands
 * each accepted event to FacebookAnalytics.Instance.
 */
namespace DavodEdiraz.Analytics.Adapters;

/// <summary>Feeds the social service every event.</summary>
public sealed class FacebookAnalyticsAdapter : FilteredAnalyticsAdapter
{
    public static FacebookAnalyticsAdapter CreateDefault()
    {
        var adapter = new FacebookAnalyticsAdapter();
        adapter.AddFilter(new AllFilter());
        return adapter;
    }

    protected override void Send(IEventKey eventKey, object?[] parameters) =>
        FacebookAnalytics.Instance.SendEvent(eventKey, parameters);
}
