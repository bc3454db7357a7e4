namespace DavodEdiraz.Analytics.Adapters;

/// <summary>Sends an event to its service when any of its filters takes the key.</summary>
public abstract class FilteredAnalyticsAdapter(List<EventKeyFilter> filters) : AnalyticsAdapter
{
    protected FilteredAnalyticsAdapter()
        : this([])
    {
    }

    public void AddFilter(params EventKeyFilter[] added) => filters.AddRange(added);

    protected internal override bool _SendEvent(IEventKey eventKey, object?[] parameters)
    {
        if (!filters.Exists(filter => filter.IsTargetEventKey(eventKey)))
        {
            return false;
        }

        Send(eventKey, parameters);
        return true;
    }

    protected abstract void Send(IEventKey eventKey, object?[] parameters);
}
