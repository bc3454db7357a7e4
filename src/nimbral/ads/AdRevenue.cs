/*
 * Carries the revenue of one impression from a mediation adapter to AdManager's counting and
 * logging. The constructor takes everything except the format, which SetAdFormat has to supply
 * before AdFormat is read.
 */
namespace DavodEdiraz.Ads;

/// <summary>One paid impression.</summary>
public sealed class AdRevenue(
    double revenue,
    string currencyCode,
    string adNetwork,
    AdType adType,
    string adUnitId,
    string adPlacementId,
    string revenuePrecision)
{
    /// <summary>
    /// Null until SetAdFormat is called; the AdFormat getter throws on null or empty.
    /// </summary>
    private string? adFormat;

    public double Revenue { get; set; } = revenue;

    public string CurrencyCode { get; set; } = currencyCode;

    public string AdNetwork { get; set; } = adNetwork;

    public AdType AdType { get; set; } = adType;

    public string AdUnitId { get; set; } = adUnitId;

    public string AdPlacementId { get; set; } = adPlacementId;

    public string RevenuePrecision { get; set; } = revenuePrecision;

    /// <summary>The network's own word for the format. Every adapter must set it before it reports the revenue.</summary>
    public string AdFormat =>
        string.IsNullOrEmpty(adFormat) ? throw new InvalidOperationException("AdFormat must not be null or empty.") : adFormat;

    public void SetAdFormat(string format) => adFormat = format;

    /// <summary>
    /// Uses the invariant culture and at most four decimals, so 0.01234 in USD starts "0.0123USD".
    /// The format is left out, so logging works before it is set.
    /// </summary>
    public override string ToString() =>
        FormattableString.Invariant($"{Revenue:0.####}{CurrencyCode} - {AdNetwork}:{AdType} ({RevenuePrecision})");
}
