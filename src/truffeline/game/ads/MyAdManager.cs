using DavodEdiraz.Ads;
using Kestrow;

/// <summary>The game's way to its ads. Every request is answered exactly once.</summary>
public sealed class MyAdManager : Singleton<MyAdManager>
{
    public bool IsInAd { get; set; }

    public void ShowInterstitialAds(string key, Action? onSuccess, Action<AdManager.Error>? onFailure) =>
        onFailure?.Invoke(AdManager.Error.NotAvailable);

    public void ShowRewardBasedVideoWithKey(string key, Action<AdReward?>? onSuccess, Action<AdManager.Error>? onFailure) =>
        onFailure?.Invoke(AdManager.Error.NotAvailable);

    public bool IsRewardBasedVideoLoaded() => false;
}
