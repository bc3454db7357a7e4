namespace DavodEdiraz.Ads;

/// <summary>The one entry for ads.</summary>
public sealed partial class AdManager : SettingsObject<AdManager>
{
    public AdMediationType mediationType = AdMediationType.ApplovinMax;

    public AdMediationType MediationType => mediationType;

    public override void Init() => IsInitialized = true;
}
