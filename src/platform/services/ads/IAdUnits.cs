namespace Truffeline.Platform.Services;

/// <summary>The mediation network's ad units of one shape. Every event names its unit first; a failure adds a message.</summary>
public interface IAdUnits
{
    event Action<string>? Loaded;
    event Action<string, string>? LoadFailed;
    event Action<string>? Clicked;
    event Action<string, AdImpression>? Paid;

    /// <summary>Passes something, such as a header bid, on to the unit's next load.</summary>
    void Attach(string unitId, string name, object value);
}

public interface IBannerAds : IAdUnits
{
    event Action<string>? Expanded;
    event Action<string>? Collapsed;

    /// <summary>Makes the banner, hidden, and loads its first ad.</summary>
    void Create(string unitId, BannerPlace place, Color background);

    void SetRefreshing(string unitId, bool refreshes);

    void SetVisible(string unitId, bool isVisible);

    void Destroy(string unitId);
}

public interface IFullScreenAds : IAdUnits
{
    event Action<string>? Displayed;
    event Action<string, string>? DisplayFailed;
    event Action<string>? Hidden;

    /// <summary>A rewarded ad was watched to its end: the reward's label and amount.</summary>
    event Action<string, string, int>? Earned;

    bool IsReady(string unitId);

    void Load(string unitId);

    void Show(string unitId);
}

public sealed record AdImpression(
    double Dollars, string Network, string UnitId, string Placement, string Precision, string Format);

public enum AdShape
{
    Banner,
    Interstitial,
    Rewarded,
}

public enum BannerPlace
{
    TopLeft,
    TopCenter,
    TopRight,
    Centered,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
