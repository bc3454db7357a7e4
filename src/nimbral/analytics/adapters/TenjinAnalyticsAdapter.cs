using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace DavodEdiraz.Analytics.Adapters;

/// <summary>Selects the events of a second attribution service. No such service is bound, so they end here.</summary>
public sealed class TenjinAnalyticsAdapter : FilteredAnalyticsAdapter
{
    public TenjinAnalyticsAdapter()
    {
    }

    public TenjinAnalyticsAdapter(params IEventKey[] eventKeys)
        : base([new EventKeyListFilter(eventKeys)])
    {
    }

    public static TenjinAnalyticsAdapter CreateDefault()
    {
        var adapter = new TenjinAnalyticsAdapter();
        adapter.AddFilter(new EventNameFilter(EventName.Play10Times, EventName.AdImpression5Times, EventName.ClearStageFirst));
        return adapter;
    }

    protected override void Send(IEventKey eventKey, object?[] parameters)
    {
    }
}
