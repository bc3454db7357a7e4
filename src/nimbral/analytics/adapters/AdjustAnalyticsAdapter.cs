using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace DavodEdiraz.Analytics.Adapters;

/// <summary>Feeds the attribution service the events it has tokens for. Revenue reaches it by its own call.</summary>
public sealed class AdjustAnalyticsAdapter : FilteredAnalyticsAdapter
{
    public static AdjustAnalyticsAdapter CreateDefault()
    {
        var adapter = new AdjustAnalyticsAdapter();
        adapter.AddFilter(
            new EventNameFilter(AdjustEventManager.Instance.GetIds()).And(new EventNameFilter(EventName.PaidAdRevenue).Not()));
        return adapter;
    }

    protected override void Send(IEventKey eventKey, object?[] parameters) =>
        AdjustAnalytics.Instance.SendEvent(eventKey, parameters);
}
