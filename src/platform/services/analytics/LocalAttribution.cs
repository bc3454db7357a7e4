/*
 * Writes attribution calls to the analytics journal and answers requests from its settable
 * properties by way of the inherited Answer. Start keeps the setup, because Reattribute needs its
 * callback to announce a change. Before a start, Reattribute only changes what later requests will
 * find.
 */
namespace Truffeline.Platform.Services;

/// <summary>Attributes every install to no campaign at all.</summary>
public sealed class LocalAttribution : StandIn, IAttributionService
{
    private const string Service = "attribution";

    /// <summary>
    /// A second start replaces the setup, so only the latest callback is told of changes.
    /// </summary>
    private AttributionSetup? started;

    public string DeviceId { get; set; } = "local-device";

    public Attribution? Attribution { get; set; } = new("Organic", "");

    /// <summary>Reports a new attribution, as the service does when it learns of a campaign after the start.</summary>
    public void Reattribute(Attribution attribution)
    {
        // Stored at once, so a request answered before the announcement already gets the new
        // value.
        Attribution = attribution;
        Answer(_ => started?.AttributionChanged(attribution));
    }

    public void Start(AttributionSetup setup)
    {
        started = setup;
        // The token is left out of the journal.
        AnalyticsJournal.Write(Service, "start", ("sandbox", setup.IsSandbox));
    }

    public void SetEnabled(bool enabled) => AnalyticsJournal.Write(Service, "enabled", ("value", enabled));

    public void SetMeasurementConsent(bool granted) => AnalyticsJournal.Write(Service, "consent", ("value", granted));

    public void Pause() => AnalyticsJournal.Write(Service, "pause");

    public void Resume() => AnalyticsJournal.Write(Service, "resume");

    public void RequestDeviceId(Action<string> answer) => Answer(succeeded => answer(succeeded ? DeviceId : ""));

    /// <summary>
    /// Null stands for a failure as well as for an Attribution that was set to null.
    /// </summary>
    public void RequestAttribution(Action<Attribution?> answer) => Answer(succeeded => answer(succeeded ? Attribution : null));

    /// <summary>
    /// The token serves as the event's name. Parameters that are empty are not null, so they appear
    /// as an empty object.
    /// </summary>
    public void Track(AttributionEvent attributionEvent) => AnalyticsJournal.Write(
        Service,
        "event",
        ("name", attributionEvent.Token),
        ("parameters", Values(attributionEvent.CallbackParameters)),
        ("partnerParameters", Values(attributionEvent.PartnerParameters)));

    public void Track(AttributionRevenue revenue) => AnalyticsJournal.Write(
        Service,
        "revenue",
        ("source", revenue.Source),
        ("amount", revenue.Amount),
        ("currency", revenue.Currency),
        ("network", revenue.Network),
        ("unit", revenue.Unit),
        ("placement", revenue.Placement));

    public void UpdateConversionValue(int value, string coarseValue, bool lockWindow) =>
        AnalyticsJournal.Write(Service, "conversionValue", ("value", value), ("coarse", coarseValue), ("lockWindow", lockWindow));

    /// <summary>
    /// The journal recognises only pairs whose value is typed as object, and a pair of strings does
    /// not convert to one. Passed as it is, the dictionary would be written as a single text
    /// instead of an object.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, object?>> Values(OrderedDictionary<string, string> texts) =>
        texts.Select(pair => KeyValuePair.Create(pair.Key, (object?)pair.Value));
}
