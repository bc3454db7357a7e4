/*
 * Puts a short announcement in front of an interstitial or app-open ad. The Show methods wrap the
 * caller's callbacks in a Request for Announce, which shows the dialog, waits, then asks AdManager
 * for the ad. When the ad starts, StartAd sets the timer for the close button. The ad's answer,
 * that button and OnDestroy all lead to End, which accepts a request while it is the current one.
 */
namespace DavodEdiraz.Ads.UI;

/// <summary>
/// Announces an ad for a moment, then stays up behind it. Should the ad hang, a close button lets the player out. Whichever
/// comes first, a request has one outcome.
/// </summary>
public class PreAdsDialog : Behaviour
{
    /// <summary>
    /// A multiple of delay, not seconds: with a delay of 2 the button appears 3 seconds after the
    /// ad starts.
    /// </summary>
    private const float CloseButtonDelays = 1.5f;

    public float delay = 1;
    public required Button closeButton;

    private AdType adType;
    private Request? current;

    /// <summary>
    /// Fits both of AdManager's show methods, so Announce can serve either.
    /// </summary>
    private delegate void ShowAd(string key, Action? onSuccess, Action<AdManager.Error>? onFailure, Action? onStart);

    public float Delay => delay;

    public bool IsShown { get; set; }

    private PreAdsDialogAnimation? animation => field ??= Node.Find<PreAdsDialogAnimation>();

    public void ShowInterstitial(Action? onSuccess, Action<AdManager.Error>? onFailure, Action? onStart) =>
        ShowInterstitialWithKey(AdManager.DefaultInterstitialAdKey, onSuccess, onFailure, onStart);

    public void ShowInterstitialWithKey(string key, Action? onSuccess, Action<AdManager.Error>? onFailure, Action? onStart)
    {
        var ads = AdManager.Instance;
        // Without a wait there is nothing to announce, so the callbacks go straight to AdManager
        // and the dialog stays down.
        if (delay <= 0)
        {
            ads.ShowInterstitialWithKey(key, onSuccess, onFailure, onStart);
            return;
        }

        var request = new Request(AdType.Interstitial, key, onSuccess, onFailure);
        Announce(request, ads.EnsureCanShowInterstitial(key), ads.ShowInterstitialWithKey, onStart);
    }

    public void ShowAppOpenAd(Action? onSuccess, Action<AdManager.Error>? onFailure, Action? onStart) =>
        ShowAppOpenAdWithKey(AdManager.DefaultAppOpenAdKey, onSuccess, onFailure, onStart);

    public void ShowAppOpenAdWithKey(string key, Action? onSuccess, Action<AdManager.Error>? onFailure, Action? onStart)
    {
        var ads = AdManager.Instance;
        if (delay <= 0 || !ads.ShouldShowPreAdsDialogForAppOpenAds)
        {
            ads.ShowAppOpenAdWithKey(key, onSuccess, onFailure, onStart);
            return;
        }

        var request = new Request(AdType.AppOpen, key, onSuccess, onFailure);
        Announce(request, ads.EnsureCanShowAppOpenAd(key), ads.ShowAppOpenAdWithKey, onStart);
    }

    public virtual void Show()
    {
        closeButton.Node.Active = false;
        IsShown = true;
        Node.Active = true;
        animation?.OnShown(adType, delay);
    }

    public virtual void StartAd()
    {
        current?.HasStarted = true;
        animation?.OnStarted(adType);
        this.DoAfterSecondsRealtime(delay * CloseButtonDelays, () => closeButton.Node.Active = true);
    }

    public virtual void HideAll()
    {
        IsShown = false;
        animation?.OnHidden(adType);
        Node.Active = false;
    }

    /// <summary>
    /// With no request running, current is null and End just hides the dialog.
    /// </summary>
    public void OnClickCloseButton() => End(current, AdManager.Error.FailedToPlay);

    protected override void OnCreate() => closeButton.Clicked += OnClickCloseButton;

    protected override void OnDestroy()
    {
        // The wait dies with the scene, and the ad that would have answered is never asked for.
        if (current is { HasStarted: false })
        {
            End(current, AdManager.Error.FailedToPlay);
        }
    }

    private void Announce(Request request, AdManager.Error refusal, ShowAd show, Action? onStart)
    {
        // A refused request leaves the one on screen alone. It fails without a call to onStart,
        // and with FailedToPlay if the dialog being up is the sole reason.
        if (refusal != AdManager.Error.None || IsShown)
        {
            request.OnFailure?.Invoke(refusal == AdManager.Error.None ? AdManager.Error.FailedToPlay : refusal);
            return;
        }

        (current, adType) = (request, request.Type);
        // The kind must be set by now, since Show hands it to the animation.
        Show();
        onStart?.Invoke();
        this.DoAfterSecondsRealtime(
            delay, () => show(request.Key, () => End(request, AdManager.Error.None), error => End(request, error), StartAd));
    }

    private void End(Request? request, AdManager.Error error)
    {
        // Drops a late answer. Once the player has closed the dialog, current is null, so a
        // success that the same ad reports afterwards no longer matches.
        if (request != current)
        {
            return;
        }

        // Cleared, and the dialog hidden, before the callbacks run, so that a callback can
        // announce the next ad at once.
        current = null;
        // An ad that has started may answer after the dialog was destroyed.
        if (IsAlive)
        {
            HideAll();
        }

        if (error == AdManager.Error.None)
        {
            request?.OnSuccess?.Invoke();
        }
        else
        {
            request?.OnFailure?.Invoke(error);
        }
    }

    internal sealed class Request(AdType type, string key, Action? onSuccess, Action<AdManager.Error>? onFailure)
    {
        public AdType Type => type;

        public string Key => key;

        public Action? OnSuccess => onSuccess;

        public Action<AdManager.Error>? OnFailure => onFailure;

        public bool HasStarted { get; set; }
    }
}
