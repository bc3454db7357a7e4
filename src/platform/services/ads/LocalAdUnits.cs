/*
 * Simulates loading: a request notes its unit at once, and the later answer sets HasAd and raises
 * Loaded or LoadFailed. Derived classes decide when the ad is used up and paid for.
 */
namespace Truffeline.Platform.Services;

/// <summary>What the stand-ins for all shapes of ad share. Each serves one unit, the one last loaded.</summary>
public abstract class LocalAdUnits(AdShape shape) : StandIn, IAdUnits
{
    public const double DollarsPerAd = 0.01;

    public event Action<string>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<string>? Clicked;
    public event Action<string, AdImpression>? Paid;

    public string UnitId { get; private set; } = "";

    public int Loads { get; private set; }

    public Dictionary<string, object> Attached { get; } = [];

    protected AdShape Shape => shape;

    protected bool HasAd { get; set; }

    /// <summary>
    /// Values are kept by name alone, so attaching the same name again replaces the value even for
    /// another unit.
    /// </summary>
    public void Attach(string unitId, string name, object value) => Attached[name] = value;

    public void Load(string unitId)
    {
        UnitId = unitId;
        Loads++;
        Answer(succeeded =>
        {
            HasAd = succeeded;
            if (succeeded)
            {
                Loaded?.Invoke(unitId);
            }
            else
            {
                LoadFailed?.Invoke(unitId, "No fill");
            }
        });
    }

    /// <summary>Reports a tap on the ad itself.</summary>
    public void Click() => Raise(() => Clicked?.Invoke(UnitId));

    /// <summary>
    /// Raises the event directly on the calling thread; a caller that wants it to arrive like an
    /// answer passes it through Raise, as LocalBanners does.
    /// </summary>
    protected void Pay() =>
        Paid?.Invoke(UnitId, new(DollarsPerAd, "Placeholder", UnitId, "", "exact", shape.ToString().ToUpperInvariant()));
}
