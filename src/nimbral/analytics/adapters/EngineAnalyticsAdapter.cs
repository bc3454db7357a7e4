/*
 * Turns an event's positional parameters into a dictionary by name and records it with the
 * engine's service.
 */
namespace DavodEdiraz.Analytics.Adapters;

/// <summary>Feeds the engine's own analytics service every event.</summary>
public sealed class EngineAnalyticsAdapter : FilteredAnalyticsAdapter
{
    public static EngineAnalyticsAdapter CreateDefault()
    {
        var adapter = new EngineAnalyticsAdapter();
        adapter.AddFilter(new AllFilter());
        return adapter;
    }

    /// <summary>
    /// An event without parameters is recorded with null in place of a dictionary.
    /// </summary>
    protected override void Send(IEventKey eventKey, object?[] parameters) =>
        Runtime.Current.Services.EngineAnalytics.Record(
            eventKey.EventName, parameters.Length == 0 ? null : CreateParameters(eventKey, parameters));

    private static Dictionary<string, object?> CreateParameters(IEventKey eventKey, object?[] parameters)
    {
        var named = new Dictionary<string, object?>(eventKey.ParameterCount);
        // The key sets the count, so the array must hold at least that many values. A name used
        // twice keeps the later value.
        for (var i = 0; i < eventKey.ParameterCount; i++)
        {
            named[eventKey.ParameterNames[i]] = parameters[i];
        }

        return named;
    }
}
