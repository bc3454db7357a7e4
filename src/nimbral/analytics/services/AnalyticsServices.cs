/*
 * Puts three analytics wrappers behind one settings object. Callers switch Adjust, Firebase and
 * Facebook on separately, and each wrapper keeps its own activation state. The tokens are plain
 * fields that the settings methods overwrite and that IsValid judges together with the bundle id.
 * A paid impression goes from here to Adjust, Firebase and AnalyticsManager, but not to Facebook.
 */
using DavodEdiraz.Ads;
using DavodEdiraz.User;

namespace DavodEdiraz.Analytics;

/// <summary>Holds the analytics services' tokens, switches the services on and reports paid impressions to them.</summary>
public sealed class AnalyticsServices : SettingsObject<AnalyticsServices>
{
    public const string DemoBundleId = "com.example.nimbral";
    public const string DemoFacebookAppId = "1000000000000001";
    public const string AdNetworkPropertyOrganicValue = "organic";

    public string adjustAppToken = "";
    public string userId = "";
    public string demoAdjustAppToken = "";
    public string demoFacebookClientToken = "";

    public static string DemoAdjustAppToken => Instance.demoAdjustAppToken;

    public static string DemoFacebookClientToken => Instance.demoFacebookClientToken;

    /// <summary>
    /// One wrapper that is not activated keeps this false, so activating Firebase with false rules
    /// out true for the rest of the run.
    /// </summary>
    public bool IsActivated =>
        AdjustAnalytics.Instance.IsActivated && FirebaseAnalytics.Instance.IsActivated && FacebookAnalytics.Instance.IsActivated;

    public string UserId
    {
        get => userId;
        // The field is assigned first, so an empty id is kept here although Firebase only logs an
        // error for it and sends nothing.
        set => FirebaseAnalytics.Instance.SetUserId(userId = value);
    }

    private static string BundleId => Runtime.Current.Build.ApplicationId;

    /// <summary>
    /// The added dot limits the prefix to whole segments: com.example.nimbral.china counts as a
    /// demo id, com.example.nimbralx does not.
    /// </summary>
    public static bool IsDemoBundleId() =>
        BundleId == DemoBundleId || BundleId.StartsWith(DemoBundleId + ".", StringComparison.Ordinal);

    public static bool IsChinaBundleId() => BundleId.EndsWith(".china", StringComparison.Ordinal);

    public override void Init()
    {
    }

    public void ActivateAdjust(bool active) => AdjustAnalytics.Instance.Activate(active, adjustAppToken);

    public void ActivateFirebaseAnalytics(bool active) => FirebaseAnalytics.Instance.Activate(active);

    public void ActivateFacebookAnalytics(bool active) => FacebookAnalytics.Instance.Activate(active);

    public void SendAdRevenueEvent(AdRevenue revenue)
    {
        AdjustAnalytics.Instance.SendAdRevenueEvent(revenue);
        FirebaseAnalytics.Instance.SendAdRevenueEvent(revenue);
        AnalyticsManager.Instance.SendEvent(
            DefaultEventKeys.PaidAdRevenue, revenue.Revenue, revenue.CurrencyCode, revenue.AdType.ToString(), revenue.AdNetwork);
        Log.Info("AnalyticsServices.SendAdRevenueEvent");
    }

    /// <summary>Answers whether a service took the value. None of those in use takes one.</summary>
    public bool UpdateConversionValue(ConversionValueType type, int value) => false;

    /// <summary>The engine's analytics knows no users, so the id goes nowhere.</summary>
    public void SetEngineAnalyticsUserId(string userId)
    {
    }

    /// <summary>Checks that a release build has an app token of its own.</summary>
    public bool IsValid() => IsDemoBundleId() || SettingsCheck.Passes(adjustAppToken switch
    {
        null or "" => "AnalyticsServices.AdjustAppToken must not to be empty in Release Build.",
        _ when adjustAppToken == demoAdjustAppToken =>
            "AnalyticsServices.AdjustAppToken must not to be same as Demo's in Release Build.",
        _ => null,
    });

    /// <summary>
    /// Outside a demo bundle id IsValid fails after this, because the token then equals the demo
    /// one.
    /// </summary>
    public void SetDemoSettings() => adjustAppToken = demoAdjustAppToken;

    public void ClearSettings() => adjustAppToken = "";
}
