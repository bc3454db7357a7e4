/*
 * Stands in for a full-screen ad with a label that names its kind. Show stores the kind, which the
 * label, the typed Hide and the close button then read. Closing goes through the AdManager method
 * for that kind, and not straight to Hide.
 */
namespace DavodEdiraz.Ads.UI;

/// <summary>The overlay that plays the part of a full-screen ad in a development build.</summary>
public sealed class EngineDummyAds : Behaviour
{
    private AdType type;

    public enum AdType
    {
        Interstitial = 0,
        Rewarded = 1,
        AppOpen = 2,
    }

    private Label label => field ??= Node.Descendant("Background/SafeAreaBounds/Title").Get<Label>();

    public void Show(AdType type)
    {
        this.type = type;
        UpdateLabel();
        Node.Active = true;
    }

    public void UpdateLabel() => label.Text = $"Dummy {type} Ad";

    public void Hide() => Node.Active = false;

    /// <summary>
    /// Leaves the overlay up when it shows another kind, so a late hide for an interstitial cannot
    /// close a rewarded ad.
    /// </summary>
    public void Hide(AdType type)
    {
        if (type == this.type)
        {
            Hide();
        }
    }

    public void OnClickCloseButton()
    {
        switch (type)
        {
            case AdType.Interstitial:
                AdManager.Instance.HideInterstitial();
                break;
            case AdType.Rewarded:
                AdManager.Instance.HideRewardBasedVideo();
                break;
            case AdType.AppOpen:
                AdManager.Instance.HideAppOpen();
                break;
        }
    }

    protected override void OnCreate() => Node.OutliveScenes();
}
