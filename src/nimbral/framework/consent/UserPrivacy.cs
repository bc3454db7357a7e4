using DavodEdiraz.Ads;
using Truffeline.Platform.Services;
using TrackingStatus = DavodEdiraz.Consent.ConsentManager.AppTrackingTransparencyStatus;

namespace DavodEdiraz.Consent;

/// <summary>Reads what a consent-management platform has left in the application's shared preferences.</summary>
public static class UserPrivacy
{
    /// <summary>An additional-consent string begins with its version and a separator.</summary>
    private const int PrefixLength = 2;

    private static readonly Dictionary<AdNetwork, int> ACStringIDs = new()
    {
        [AdNetwork.AppLovin] = 1301,
        [AdNetwork.Facebook] = 89,
        [AdNetwork.ironSource] = 2878,
        [AdNetwork.LINE] = 3214,
        [AdNetwork.EngineAds] = 3234,
    };

    public static string TCString => GetSharedString("IABTCF_TCString", "");

    public static string ACString => GetSharedString("IABTCF_AddtlConsent", "");

    public static Ternary GdprApplies => GetSharedInt("IABTCF_gdprApplies", -1) switch
    {
        1 => Ternary.True,
        0 => Ternary.False,
        _ => Ternary.Undefined,
    };

    public static TrackingStatus AppTrackingTransparencyStatus =>
        Enum.TryParse(GetAppTrackingTransparencyStatus(), out TrackingStatus status) ? status : TrackingStatus.Undefined;

    public static string GetAppTrackingTransparencyStatus() => PlatformUtility.IsTargetPlatform(DevicePlatform.IPhone)
        ? Runtime.Current.Services.Tracking.Status
        : nameof(TrackingStatus.Undefined);

    /// <summary>Undefined for a network that has no provider number, and for all where the GDPR does not apply.</summary>
    public static Ternary[] IsConsentedWithACString(params AdNetwork[] networks)
    {
        var answers = new Ternary[networks.Length];
        if (GdprApplies.IsNotTrue())
        {
            return answers;
        }

        var providers = ACString is { Length: >= PrefixLength } text ? text[PrefixLength..].Split('.') : [];
        for (var i = 0; i < networks.Length; i++)
        {
            if (ACStringIDs.TryGetValue(networks[i], out var id))
            {
                answers[i].Set(providers.Contains($"{id}"));
            }
        }

        return answers;
    }

    public static string GetSharedString(string key, string value) => GetShared("getString", key, value);

    public static int GetSharedInt(string key, int value) => GetShared("getInt", key, value);

    private static T GetShared<T>(string method, string key, T value)
    {
        var android = Runtime.Current.Services.Android;
        using var context = android.ApplicationContext();
        using var manager = android.Class("android.preference.PreferenceManager");
        using var preferences = manager.Call<IAndroidObject>("getDefaultSharedPreferences", context);
        return preferences.Call<T>(method, key, value);
    }
}
