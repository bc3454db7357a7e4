/*
 * Defines install attribution and the data that goes with it. An attribution reaches the game in
 * two ways: through the callback given in the setup, or as the answer to a request. Either may
 * bring null.
 */
namespace Truffeline.Platform.Services;

/// <summary>Measures where installs come from, and which events and revenue follow them.</summary>
public interface IAttributionService
{
    void Start(AttributionSetup setup);

    void SetEnabled(bool enabled);

    void SetMeasurementConsent(bool granted);

    void Pause();

    void Resume();

    /// <summary>
    /// LocalAttribution answers a failure with an empty string, not null.
    /// </summary>
    void RequestDeviceId(Action<string> answer);

    void RequestAttribution(Action<Attribution?> answer);

    void Track(AttributionEvent attributionEvent);

    void Track(AttributionRevenue revenue);

    void UpdateConversionValue(int value, string coarseValue, bool lockWindow);
}

public sealed record AttributionSetup(string AppToken, Action<Attribution?> AttributionChanged)
{
    public bool IsSandbox { get; init; }

    public bool WritesLog { get; init; }

    public bool IncludesCost { get; init; }

    public bool SendsInBackground { get; init; }

    public bool OpensDeferredLinks { get; init; }

    /// <summary>Leaves out the token, which belongs in no log.</summary>
    public override string ToString() => nameof(AttributionSetup);
}

/// <summary>
/// A null amount tells an unstated cost from a cost of zero.
/// </summary>
public sealed record Attribution(string Network, string Campaign, double? CostAmount = null, string CostCurrency = "");

/// <summary>
/// The parameters are filled in after construction and keep the order in which they were added.
/// Adding a key twice throws, whereas setting it by index replaces the value in its place.
/// </summary>
public sealed class AttributionEvent(string token)
{
    public string Token => token;

    public OrderedDictionary<string, string> CallbackParameters { get; } = [];

    public OrderedDictionary<string, string> PartnerParameters { get; } = [];
}

public sealed record AttributionRevenue(
    string Source, double Amount, string Currency, string Network, string Unit, string Placement);
