/*
 * Chooses events by argument count, by name or by key object, and lets those choices be combined.
 * Leaf filters look at the key alone, while NotFilter and AndFilter ask the filters they wrap.
 * FilteredAnalyticsAdapter holds a list of filters and sends when one accepts, so its list works
 * as an "or" and AndFilter supplies the "and".
 */
namespace DavodEdiraz.Analytics.Adapters;

/// <summary>Decides by its key whether an event is meant for a service.</summary>
public interface EventKeyFilter
{
    bool IsTargetEventKey(IEventKey eventKey);
}

public sealed class AllFilter : EventKeyFilter
{
    public bool IsTargetEventKey(IEventKey eventKey) => true;
}

public sealed class ZeroArgFilter : EventKeyFilter
{
    public bool IsTargetEventKey(IEventKey eventKey) => eventKey.ParameterCount == 0;
}

public sealed class OneArgFilter : EventKeyFilter
{
    public bool IsTargetEventKey(IEventKey eventKey) => eventKey.ParameterCount == 1;
}

public sealed class NotFilter(EventKeyFilter inner) : EventKeyFilter
{
    public EventKeyFilter Inner => inner;

    public bool IsTargetEventKey(IEventKey eventKey) => !inner.IsTargetEventKey(eventKey);
}

/// <summary>Takes the keys that all of its filters take.</summary>
public sealed class AndFilter : EventKeyFilter
{
    private readonly List<EventKeyFilter> filters = [];

    public AndFilter(params EventKeyFilter[] filters)
    {
        foreach (var filter in filters)
        {
            AddFilter(filter);
        }
    }

    public AndFilter AddFilter(EventKeyFilter filter)
    {
        // Copies the nested filter's current members instead of the filter itself, so a later
        // addition to the nested one is not seen here.
        filters.AddRange(filter is AndFilter nested ? nested.filters : [filter]);
        return this;
    }

    /// <summary>
    /// TrueForAll is true for an empty list, so a filter built without members accepts each key.
    /// </summary>
    public bool IsTargetEventKey(IEventKey eventKey) => filters.TrueForAll(filter => filter.IsTargetEventKey(eventKey));
}

/// <summary>Takes the keys with one of these names.</summary>
public sealed class EventNameFilter(HashSet<string> eventNames) : EventKeyFilter
{
    public EventNameFilter(params string[] eventNames)
        : this(eventNames.ToHashSet())
    {
    }

    /// <summary>
    /// Compares with the cleaned name of the key, so list ad_type here, not "ad type".
    /// </summary>
    public bool IsTargetEventKey(IEventKey eventKey) => eventNames.Contains(eventKey.EventName);
}

/// <summary>Takes these very key objects, and no other key of the same name.</summary>
public sealed class EventKeyListFilter(HashSet<IEventKey> eventNames) : EventKeyFilter
{
    public EventKeyListFilter(params IEventKey[] eventNames)
        : this(eventNames.ToHashSet())
    {
    }

    public bool IsTargetEventKey(IEventKey eventKey) => eventNames.Contains(eventKey);
}

public static class EventKeyFilterExtensions
{
    public static AndFilter And(this EventKeyFilter f1, EventKeyFilter f2) => new(f1, f2);

    /// <summary>
    /// Unwraps an existing negation instead of stacking a second one, so Not on a NotFilter returns
    /// the filter inside it.
    /// </summary>
    public static EventKeyFilter Not(this EventKeyFilter f) => f is NotFilter negated ? negated.Inner : new NotFilter(f);
}
