using System.Globalization;
using DavodEdiraz.Ads;
using DavodEdiraz.Analytics;
using DavodEdiraz.Consent;
using DavodEdiraz.CrossPromotion;
using DavodEdiraz.Notification;
using DavodEdiraz.Store;
using DavodEdiraz.User;

namespace DavodEdiraz;

/// <summary>
/// Brings the framework up before anything of the game exists. Nothing here waits: ads and analytics follow once the player
/// has consented, which may be long after the first scene has loaded.
/// </summary>
public static class RuntimeInitializer
{
    /// <summary>Whether this launch is the first of a new calendar day.</summary>
    public static bool IsNewLogin => Runtime.Current.Get<Launch>().IsNewLogin;

    /// <summary>Runs once on a new runtime, after the settings are shipped and before the first scene is loaded.</summary>
    public static void InitializeBeforeSceneLoad()
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        if (AnalyticsServices.IsDemoBundleId())
        {
            PlatformUtility.ActivateNativeDebugger();
        }

        UserDataManager.Instance.Init();
        AdjustEventManager.Instance.Init();
        ConsentManager.Instance.Activate(AfterConsent);
        if (ReengagementNotificationManager.Exists())
        {
            ReengagementNotificationManager.Instance.Init();
        }

        if (CrossPromotionAdManager.Exists())
        {
            CrossPromotionAdManager.Instance.Init();
        }

        Runtime.Current.Get<Launch>().IsNewLogin = UserDataManager.Instance.Login();
    }

    private static void AfterConsent()
    {
        if (AdManager.Exists())
        {
            AdManager.Instance.InitAdMediation(_ => AfterMediation());
        }
        else
        {
            GoOnline();
        }
    }

    /// <summary>Runs whether or not the mediation could start.</summary>
    private static void AfterMediation()
    {
        AdManager.Instance.InitAdUnits();
        GoOnline();
    }

    private static void GoOnline()
    {
        AnalyticsManager.Instance.Activate(true);
        StoreManager.Instance.CheckMinAppVersion();
    }

    private sealed class Launch
    {
        public bool IsNewLogin { get; set; }
    }
}
