using DavodEdiraz.Ads.UI;
using DavodEdiraz.Analytics;
using DavodEdiraz.Collections;
using DavodEdiraz.Conditions;
using DavodEdiraz.Consent;
using Truffeline.Platform.Services;

namespace DavodEdiraz.Ads;

/// <summary>
/// The one entry for ads. It drives one <see cref="AdMediation"/>, loads one ad at a time, shows them by placement key and
/// answers every request on the main thread.
/// </summary>
public sealed partial class AdManager : SettingsObject<AdManager>
{
    public const string DefaultBannerAdKey = "default_banner";
    public const string DefaultInterstitialAdKey = "default_interstitial";
    public const string DefaultRewardBasedVideoAdKey = "default_reward";
    public const string DefaultAppOpenAdKey = "default_appopen";

    private readonly Dictionary<string, Condition> conditionsToShow = [];
    private readonly PriorityQueue<PriorityAction> AdLoadQueue = new();
    private PreAdsDialog? _preAdsDialog;

    /// <param name="count">The new total of that type.</param>
    public delegate void AdImpressedEventHandler(AdType type, int count);

    public event AdImpressedEventHandler? OnAdImpressed;

    /// <summary>Made on first use, and again after its scene has gone. Without a template it is null.</summary>
    public PreAdsDialog? preAdsDialog => _preAdsDialog is { IsAlive: true } ? _preAdsDialog : _preAdsDialog = MakePreAdsDialog();

    private static IDevice Device => Runtime.Current.Services.Device;

    private static bool IsDevelopmentBuild => Runtime.Current.Build.Development;

    private static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

    private static AnalyticsManager Events => AnalyticsManager.Instance;

    private static bool HasConsent => ConsentManager.Instance.GetConsentedToPavona().IsTrue();

    private static Error NotLoaded => Device.IsOnline ? Error.NotLoadedYet : Error.NotInternetReachable;

    public override void Init()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        IsInitedAdMediation = false;
        IsInitedAdUnits = false;
        if (setsDefaultConditions)
        {
            SetDefaultConditions();
        }

        LoadData();
        var detector = ApplicationStatusDetector.Instance;
        detector.OnResume += OnResume;
        detector.DoAfterSecondsRealtime(intervalInitialAdLoadRoutine.ToTotalSeconds(), AdLoadRoutine);
    }

    public void SetDefaultConditions() =>
        SetConditionToShow(DefaultInterstitialAdKey, DefaultConditionFactory.CreateDefaultConditionToShowInterstitalAds());

    /// <summary>Replaces a placement's condition. An empty key or a missing condition is ignored.</summary>
    public void SetConditionToShow(string? key, Condition? condition, bool isInternal = false)
    {
        if (condition != null && !string.IsNullOrEmpty(key))
        {
            conditionsToShow[key] = condition;
        }
    }

    /// <summary>A placement without a condition is always allowed.</summary>
    public bool ShouldShowAd(string? key) =>
        key == null || !conditionsToShow.TryGetValue(key, out var condition) || condition.IsSatisfied();

    /// <summary>Answers even when there is no identifier.</summary>
    public void GetAdversitingID(Action<string> onGotId) => Runtime.Current.Services.AdvertisingId.Request(answer =>
    {
        if (!string.IsNullOrEmpty(answer.Error))
        {
            Log.Error("ERROR: " + answer.Error);
        }

        MainThread.Run(() => onGotId(answer.Id));
    });

    /// <summary>Empties a stored callback before it is called, so that the callback may make the next request.</summary>
    private static T? Take<T>(ref T? callback)
        where T : class => Interlocked.Exchange(ref callback, null);

    private Error CheckGates(bool isUsed, string key, bool isShown = true) =>
        !isAvailable || !isUsed ? Error.NotAvailable
        : !HasConsent ? Error.NotDecidedConsent
        : !IsInitedAdUnits ? Error.NotInitedYet
        : !isShown || !ShouldShowAd(key) ? Error.SkippedByConditionToShow
        : Error.None;

    private PreAdsDialog? MakePreAdsDialog()
    {
        if (preAdsDialogTemplate?.Spawn() is not { } dialog)
        {
            Log.Error("Failed to instantiate PreAdsDialog.");
            return null;
        }

        dialog.Active = false;
        return dialog.Get<PreAdsDialog>();
    }

    private void AdLoadRoutine() => ApplicationStatusDetector.Instance.StartRoutine(LoadOnePerTick());

    private IEnumerator<Wait> LoadOnePerTick()
    {
        while (true)
        {
            if (AdLoadQueue.Any())
            {
                AdLoadQueue.Dequeue().Invoke();
            }

            var seconds = intervalAdLoadRoutine.ToTotalSeconds();
            yield return seconds > 0 ? Wait.UnscaledSeconds(seconds) : Wait.NextFrame;
        }
    }

    private void QueueLoad(int priority, Action load) => AdLoadQueue.Enqueue(PriorityAction.Create(priority, load));
}
