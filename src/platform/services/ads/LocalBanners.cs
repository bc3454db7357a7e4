namespace Truffeline.Platform.Services;

/// <summary>Keeps a banner's state and draws nothing. An ad is paid for when it first becomes visible.</summary>
public sealed class LocalBanners() : LocalAdUnits(AdShape.Banner), IBannerAds
{
    public event Action<string>? Expanded;
    public event Action<string>? Collapsed;

    /// <summary>Null while there is no banner.</summary>
    public BannerPlace? Place { get; private set; }

    public bool IsRefreshing { get; private set; }

    public bool IsVisible { get; private set; }

    public void Create(string unitId, BannerPlace place, Color background)
    {
        Place = place;
        Load(unitId);
    }

    public void SetRefreshing(string unitId, bool refreshes) => IsRefreshing = refreshes;

    public void SetVisible(string unitId, bool isVisible)
    {
        IsVisible = isVisible;
        if (isVisible && HasAd)
        {
            HasAd = false;
            Raise(Pay);
        }
    }

    public void Destroy(string unitId) => (Place, IsRefreshing, IsVisible, HasAd) = (null, false, false, false);

    /// <summary>Reports that the player has opened the banner out, or folded it again.</summary>
    public void SetExpanded(bool isExpanded) => Raise(() => (isExpanded ? Expanded : Collapsed)?.Invoke(UnitId));
}
