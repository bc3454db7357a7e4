/*
 * Turns what a network reports into state changes and public events, format by format. An adapter
 * calls the protected methods; those that mark a step in an ad's life write the state field first
 * and raise the event second, so a handler already sees the new state and may start a load from
 * inside the event. Clicks, revenue, rewards and banner expansion leave the state alone. Handlers
 * run synchronously on the caller's thread, and an event without subscribers is skipped.
 */
namespace DavodEdiraz.Ads;

public abstract partial class AdMediation
{
    public delegate void OnInitedHandler(bool success);

    public delegate void OnLoadedHandler(string unitId);

    public delegate void OnShownHandler(string unitId);

    public delegate void OnClickedHandler(string unitId);

    public delegate void OnHiddenHandler(string unitId);

    public delegate void OnBannerEventHandler(string unitId);

    public delegate void OnRevenuePaidHandler(string unitId, AdRevenue revenue);

    public delegate void OnReceivedRewaredHandler(string unitId, AdReward reward);

    /// <summary>
    /// The error is text for people. ApplovinAdMediation puts a prefix before the network's
    /// message, so the string is not the bare network message there.
    /// </summary>
    public delegate void OnFailedToLoadHandler(string unitId, string error);

    public delegate void OnFailedToPlayHandler(string unitId, string error);

    /// <summary>
    /// Raised with the outcome of the start, so a handler must check the flag: a failed start
    /// arrives here too.
    /// </summary>
    public event OnInitedHandler? OnInitedSdk;

    public event OnLoadedHandler? OnBannerLoaded;
    public event OnClickedHandler? OnBannerClicked;
    public event OnBannerEventHandler? OnBannerExpanded;
    public event OnBannerEventHandler? OnBannerCollapsed;
    public event OnRevenuePaidHandler? OnBannerRevenuePaid;
    public event OnFailedToLoadHandler? OnBannerFailed;

    public event OnLoadedHandler? OnInterstitialLoaded;
    public event OnShownHandler? OnInterstitialShown;
    public event OnClickedHandler? OnInterstitialClicked;
    public event OnHiddenHandler? OnInterstitialHidden;
    public event OnRevenuePaidHandler? OnInterstitialRevenuePaid;
    public event OnFailedToLoadHandler? OnInterstitialFalied;
    public event OnFailedToPlayHandler? OnInterstitialFailedToPlay;

    public event OnLoadedHandler? OnRewardedAdLoaded;
    public event OnShownHandler? OnRewardedAdShown;
    public event OnClickedHandler? OnRewardedAdClicked;
    public event OnHiddenHandler? OnRewardedAdHidden;
    public event OnReceivedRewaredHandler? OnRewardedAdReceivedReward;
    public event OnRevenuePaidHandler? OnRewardedAdRevenuePaid;
    public event OnFailedToLoadHandler? OnRewardedAdFailed;
    public event OnFailedToPlayHandler? OnRewardedAdFailedToPlay;

    public event OnLoadedHandler? OnAppOpenAdLoaded;
    public event OnShownHandler? OnAppOpenAdShown;
    public event OnClickedHandler? OnAppOpenAdClicked;
    public event OnHiddenHandler? OnAppOpenAdHidden;
    public event OnRevenuePaidHandler? OnAppOpenAdRevenuePaid;
    public event OnFailedToLoadHandler? OnAppOpenAdFailed;
    public event OnFailedToPlayHandler? OnAppOpenAdFailedToPlay;

    /// <summary>
    /// The four states return to Idle whether or not the start succeeded, and before the event, so
    /// that a handler can begin loading at once.
    /// </summary>
    protected void OnInited(bool success)
    {
        bannerState = interstitialState = rewardedState = appOpenState = AdState.Idle;
        OnInitedSdk?.Invoke(success);
    }

    /// <summary>
    /// A banner goes from Loading straight to Shown and skips Loaded, which is why IsBannerLoaded
    /// simply repeats IsBannerShown.
    /// </summary>
    protected void EmitBannerLoadedEvent(string unitId)
    {
        bannerState = AdState.Shown;
        OnBannerLoaded?.Invoke(unitId);
    }

    protected void EmitBannerClickedEvent(string unitId) => OnBannerClicked?.Invoke(unitId);

    protected void EmitBannerExpandedEvent(string unitId) => OnBannerExpanded?.Invoke(unitId);

    protected void EmitBannerCollapsedEvent(string unitId) => OnBannerCollapsed?.Invoke(unitId);

    protected void EmitBannerRevenuePaid(string unitId, AdRevenue revenue) => OnBannerRevenuePaid?.Invoke(unitId, revenue);

    /// <summary>
    /// The state is Idle by the time DestroyBanner runs, so an override that tests IsBannerShown
    /// does nothing from here. The event comes last, when a new LoadBanner is possible again.
    /// </summary>
    protected void EmitBannerFailedEvent(string unitId, string error)
    {
        bannerState = AdState.Idle;
        DestroyBanner();
        OnBannerFailed?.Invoke(unitId, error);
    }

    protected void EmitInterstitialLoadedEvent(string unitId)
    {
        interstitialState = AdState.Loaded;
        OnInterstitialLoaded?.Invoke(unitId);
    }

    protected void EmitInterstitialShownEvent(string unitId)
    {
        interstitialState = AdState.Shown;
        OnInterstitialShown?.Invoke(unitId);
    }

    protected void EmitInterstitialClickedEvent(string unitId) => OnInterstitialClicked?.Invoke(unitId);

    /// <summary>
    /// Idle must be set before the event: ApplovinAdMediation ignores a load in any other state, so
    /// a handler that loads the next ad on closing depends on this order.
    /// </summary>
    protected void EmitInterstitialHiddenEvent(string unitId)
    {
        interstitialState = AdState.Idle;
        OnInterstitialHidden?.Invoke(unitId);
    }

    protected void EmitInterstitialRevenuePaid(string unitId, AdRevenue revenue) =>
        OnInterstitialRevenuePaid?.Invoke(unitId, revenue);

    protected void EmitInterstitialFailedEvent(string unitId, string error)
    {
        interstitialState = AdState.Idle;
        OnInterstitialFalied?.Invoke(unitId, error);
    }

    /// <summary>
    /// A failed show uses the ad up as a close does: the state falls to Idle and another load is
    /// needed before the next show.
    /// </summary>
    protected void EmitInterstitialFailedToPlayEvent(string unitId, string error)
    {
        interstitialState = AdState.Idle;
        OnInterstitialFailedToPlay?.Invoke(unitId, error);
    }

    /// <summary>
    /// The state set here is what the base IsRewardedAdLoaded reads; an adapter may override that
    /// property and ask its network instead.
    /// </summary>
    protected void EmitRewardedAdLoadedEvent(string unitId)
    {
        rewardedState = AdState.Loaded;
        OnRewardedAdLoaded?.Invoke(unitId);
    }

    protected void EmitRewardedAdShownEvent(string unitId)
    {
        rewardedState = AdState.Shown;
        OnRewardedAdShown?.Invoke(unitId);
    }

    protected void EmitRewardedAdClickedEvent(string unitId) => OnRewardedAdClicked?.Invoke(unitId);

    /// <summary>
    /// Closing says nothing about whether a reward was earned. That is reported only by
    /// OnRewardedAdReceivedReward, so a handler must not grant anything on this event alone.
    /// </summary>
    protected void EmitRewardedAdHiddenEvent(string unitId)
    {
        rewardedState = AdState.Idle;
        OnRewardedAdHidden?.Invoke(unitId);
    }

    /// <summary>
    /// The state stays as it is, because the ad may still be on screen when the reward arrives.
    /// </summary>
    protected void EmitRewardedAdReceivedRewardEvent(string unitId, AdReward reward) =>
        OnRewardedAdReceivedReward?.Invoke(unitId, reward);

    protected void EmitRewardedAdRevenuePaid(string unitId, AdRevenue revenue) =>
        OnRewardedAdRevenuePaid?.Invoke(unitId, revenue);

    protected void EmitRewardedAdFailedEvent(string unitId, string error)
    {
        rewardedState = AdState.Idle;
        OnRewardedAdFailed?.Invoke(unitId, error);
    }

    protected void EmitRewardedAdFailedToPlayEvent(string unitId, string error)
    {
        rewardedState = AdState.Idle;
        OnRewardedAdFailedToPlay?.Invoke(unitId, error);
    }

    protected void EmitAppOpenAdLoadedEvent(string unitId)
    {
        appOpenState = AdState.Loaded;
        OnAppOpenAdLoaded?.Invoke(unitId);
    }

    /// <summary>
    /// With ApplovinAdMediation this comes from the app-open network only. An interstitial shown in
    /// its place reports its showing through EmitInterstitialShownEvent.
    /// </summary>
    protected void EmitAppOpenAdShownEvent(string unitId)
    {
        appOpenState = AdState.Shown;
        OnAppOpenAdShown?.Invoke(unitId);
    }

    protected void EmitAppOpenAdClickedEvent(string unitId) => OnAppOpenAdClicked?.Invoke(unitId);

    /// <summary>
    /// Also reached when an interstitial that stood in for an app-open ad closes; unitId is then
    /// the interstitial's id.
    /// </summary>
    protected void EmitAppOpenAdHiddenEvent(string unitId)
    {
        appOpenState = AdState.Idle;
        OnAppOpenAdHidden?.Invoke(unitId);
    }

    protected void EmitAppOpenAdRevenuePaid(string unitId, AdRevenue revenue) => OnAppOpenAdRevenuePaid?.Invoke(unitId, revenue);

    protected void EmitAppOpenAdFailedEvent(string unitId, string error)
    {
        appOpenState = AdState.Idle;
        OnAppOpenAdFailed?.Invoke(unitId, error);
    }

    protected void EmitAppOpenAdFailedToPlayEvent(string unitId, string error)
    {
        appOpenState = AdState.Idle;
        OnAppOpenAdFailedToPlay?.Invoke(unitId, error);
    }
}
