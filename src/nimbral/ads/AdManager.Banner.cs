/*
 * Puts a banner on the screen by loading it: a request stores its key, position and callbacks and
 * queues a load, and the adapter's loaded event then shows the banner and runs the success
 * callback. No check for a loaded ad comes first, unlike with the full-screen formats. A
 * background node can accompany the banner when the adapter wants one. OpenBanner, called once the
 * ad units are ready, makes the first request and repeats it when the screen turns.
 */
using DavodEdiraz.Ads.UI;
using static DavodEdiraz.Analytics.DefaultEventKeys;

namespace DavodEdiraz.Ads;

public sealed partial class AdManager
{
    private string bannerKey = "";
    private Action? onSuccessBanner;
    private Action<Error>? onFailureBanner;
    private BannerBackground? bannerBackground;

    public delegate void BannerEventHandler();

    public event BannerEventHandler? OnBannerExpanded;

    public event BannerEventHandler? OnBannerCollapsed;

    public bool IsBannerShown => adMediation is { IsBannerShown: true };

    /// <summary>Made on first use, and again after it was destroyed. Without a template it is null.</summary>
    public BannerBackground? BannerBackground => bannerBackground is { IsAlive: true }
        ? bannerBackground
        : bannerBackground = bannerBackgroundTemplate?.Spawn().Get<BannerBackground>();

    /// <summary>
    /// Asks the adapter first, because reading BannerBackground may spawn the node.
    /// </summary>
    private BannerBackground? BackgroundIfWanted => Adapter.ShouldShowNimbralBannerBackground ? BannerBackground : null;

    /// <summary>
    /// The position is read when the queued load runs, so a change made while it waits still
    /// counts.
    /// </summary>
    public void LoadBanner() => QueueLoad(loadPriorityBanner, () => Adapter.LoadBanner(bannerPosition));

    public void ShowBanner(Action? onSuccess = null, Action<Error>? onFailure = null) =>
        _ShowBanner(DefaultBannerAdKey, bannerPosition, onSuccess, onFailure);

    public void ShowBanner(AdPosition position, Action? onSuccess = null, Action<Error>? onFailure = null) =>
        _ShowBanner(DefaultBannerAdKey, position, onSuccess, onFailure);

    public void ShowBannerWithKey(string key, Action? onSuccess = null, Action<Error>? onFailure = null) =>
        _ShowBanner(key, bannerPosition, onSuccess, onFailure);

    public void ShowBannerWithKey(string key, AdPosition position, Action? onSuccess = null, Action<Error>? onFailure = null) =>
        _ShowBanner(key, position, onSuccess, onFailure);

    public void HideBanner()
    {
        BackgroundIfWanted?.Hide();
        Adapter.HideBanner();
    }

    public void DestroyBanner()
    {
        if (Adapter.ShouldShowNimbralBannerBackground)
        {
            // Uses the field and not the property, which would spawn a new background just to
            // destroy it.
            Take(ref bannerBackground)?.Node.Destroy();
        }

        Adapter.DestroyBanner();
    }

    private void _ShowBanner(string key, AdPosition position, Action? onSuccess, Action<Error>? onFailure)
    {
        var error = CheckGates(usesBanner, key);
        if (error != Error.None)
        {
            onFailure?.Invoke(error);
            return;
        }

        (bannerKey, bannerPosition, onFailureBanner) = (key, position, onFailure);
        // The background appears with the loaded banner, not with the request, and before the
        // caller hears of success. The position stored above also stays in force: a later
        // ShowBanner without a position reuses it.
        onSuccessBanner = () =>
        {
            BackgroundIfWanted?.Show(bannerBackgroundColor);
            onSuccess?.Invoke();
        };
        LoadBanner();
    }

    private void OpenBanner()
    {
        if (showsBannerOnOpen)
        {
            ShowBanner();
        }

        if (ApplicationStatusDetector.IsOrientationRotatable())
        {
            ApplicationStatusDetector.Instance.OnChangeOrientation += _ =>
            {
                if (IsBannerShown)
                {
                    // _ShowBanner overwrites both callback fields, so callbacks still waiting for
                    // a load are handed on to the new request. It goes out under the default key
                    // and at the current position.
                    ShowBanner(onSuccessBanner, onFailureBanner);
                }
            };
        }
    }

    private void ListenToBanners(AdMediation adapter)
    {
        adapter.OnBannerLoaded += OnBannerLoaded;
        adapter.OnBannerFailed += OnBannerFailed;
        adapter.OnBannerClicked += OnBannerClicked;
        adapter.OnBannerRevenuePaid += OnBannerRevenuePaid;
        adapter.OnBannerExpanded += _ => OnBannerExpanded?.Invoke();
        adapter.OnBannerCollapsed += _ => OnBannerCollapsed?.Invoke();
    }

    private void OnBannerLoaded(string adUnitId)
    {
        ShowLog("OnBannerLoaded: " + adUnitId);
        // A finished load is what shows a banner, so a bare LoadBanner call ends up here and shows
        // one too. The failure callback is dropped before the success callback runs, as that one
        // may start a new request.
        OnNextUpdate(() =>
        {
            Adapter.ShowBanner();
            Events.SendEvent(ShowBannerKey, bannerKey);
            onFailureBanner = null;
            Take(ref onSuccessBanner)?.Invoke();
        });
    }

    private void OnBannerFailed(string adUnitId, string error)
    {
        ShowLog($"OnBannerFailed: {adUnitId} error: {error}");
        OnNextUpdate(() =>
        {
            // The request ends here with FailedToLoad. No retry is scheduled, so the next attempt
            // is up to the caller or a turn of the screen.
            onSuccessBanner = null;
            Take(ref onFailureBanner)?.Invoke(Error.FailedToLoad);
        });
    }

    private void OnBannerClicked(string adUnitId)
    {
        ShowLog("OnBannerClicked: " + adUnitId);
        OnNextUpdate(() => Events.SendEvent(ClickBannerKey, bannerKey));
    }

    private void OnBannerRevenuePaid(string adUnitId, AdRevenue revenue)
    {
        ShowLog($"OnBannerRevenuePaid: {adUnitId}: {Amount(revenue)}");
        // Passes no follow-up, so a banner impression is counted and saved but does not touch the
        // full-screen score.
        CountImpression(revenue);
    }
}
