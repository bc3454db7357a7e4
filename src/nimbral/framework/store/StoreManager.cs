using System.Globalization;
using DavodEdiraz.Ads;
using DavodEdiraz.RemoteConfig;
using DavodEdiraz.UI;

namespace DavodEdiraz.Store;

/// <summary>Opens the framework's outside links, and stops a version that remote configuration calls too old.</summary>
public sealed class StoreManager : SettingsObject<StoreManager>
{
    public const string ForcedMinAppVersionKey = "forced_min_app_version";

    public Sprite? appIconSprite;

    public static string TermsURL => Build.TermsUrl;

    public static string PrivacyPolicyURL => Build.PrivacyPolicyUrl;

    public static string DefaultEmailAdress => Build.FeedbackAddress;

    private static BuildSettings Build => Runtime.Current.Build;

    /// <summary>The player who comes back from the page is not met by an app-open ad.</summary>
    public static void OpenURL(string url)
    {
        if (AdManager.Exists())
        {
            AdManager.Instance.SkipsAppOpenAdsOnce = true;
        }

        Runtime.Current.Services.Links.Open(url);
    }

    public static void OpenTermsOfService() => OpenURL(TermsURL);

    public static void OpenPrivacyPolicy() => OpenURL(PrivacyPolicyURL);

    public static string GetEmailAdress() => string.Format(CultureInfo.InvariantCulture, DefaultEmailAdress, Build.ApplicationId);

    public static void OpenMailer(string subject, string body) =>
        OpenURL($"mailto:{GetEmailAdress()}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");

    public override void Init() => IsInitialized = true;

    public Sprite? GetAppIconSprite() => appIconSprite;

    public void OpenStorePage() => OpenURL($"market://details?id={Uri.EscapeDataString(Build.ApplicationId)}");

    public void OpenReviewPage() => OpenStorePage();

    /// <summary>Starts the check on the next frame. If the fetch fails, the game runs on.</summary>
    public void CheckMinAppVersion() => ApplicationStatusDetector.Instance.DoOnNextFrame(() =>
        RemoteConfigManager.Instance.FetchAsyncAndActivateFetched(activated =>
        {
            if (activated)
            {
                Runtime.Current.Post(CompareVersions);
            }
        }));

    private static void CompareVersions()
    {
        var minimum = RemoteConfigManager.Instance.GetString(ForcedMinAppVersionKey, "");
        Log.Info($"CheckMinAppVersion: current: {Build.Version}, min: {minimum}");

        // A missing part counts as lower than any present one, so 1.3 is older than 1.3.0.
        if (!Version.TryParse(Build.Version, out var current) || !Version.TryParse(minimum, out var oldest) || current >= oldest)
        {
            return;
        }

        if (Build.Development || Runtime.Current.Services.Device.IsEditor)
        {
            Log.Info($"リモート設定 {ForcedMinAppVersionKey} の値により、実機のリリースビルドではアップデートダイアログが表示されます。");
        }
        else
        {
            TopDialogsManager.Instance.ShowUpdateDialog();
        }
    }
}
