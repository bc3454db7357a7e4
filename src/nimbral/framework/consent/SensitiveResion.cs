using Truffeline.Platform.Services;

namespace DavodEdiraz.Consent;

/// <summary>Tells from the device's region and time zone which privacy rules apply to the player.</summary>
public static class SensitiveResion
{
    private static readonly HashSet<string> GDPRRegions =
    [
        "AT", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT",
        "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "GB", "GF", "GP", "MQ", "ME", "YT", "RE",
        "MF", "GI", "AX", "PM", "GL", "BL", "SX", "AW", "CW", "WF", "PF", "NC", "TF", "AI", "BM", "IO", "VG",
        "KY", "FK", "MS", "PN", "SH", "GS", "TC", "AD", "LI", "MC", "SM", "VA", "JE", "GG", "NO", "IS", "CH",
    ];

    private static readonly HashSet<string> CCPATimeZones = ["America/Los_Angeles", "US/Pacific"];
    private static readonly HashSet<string> GoogleSensitiveRegions = ["CN"];
    private static readonly HashSet<string> Japan = ["JP"];

    /// <summary>Off unless a build switches it on; while it is off nobody counts as Californian.</summary>
    public static bool IsSensitiveToCCPA
    {
        get => Runtime.Current.Get<CcpaSwitch>().IsOn;
        set => Runtime.Current.Get<CcpaSwitch>().IsOn = value;
    }

    private static string Region => Runtime.Current.Services.Device.Region;

    public static bool IsInGDPR() => GDPRRegions.Contains(Region);

    public static bool IsInCCPA() => IsSensitiveToCCPA && CCPATimeZones.Contains(GetTimeZone()) && Region == "US";

    public static bool IsSensitiveToPrivacy() => IsInGDPR() || IsInCCPA();

    public static bool IsSensitiveToGoogle() => GoogleSensitiveRegions.Contains(Region);

    public static bool IsInJapan() => Japan.Contains(Region);

    public static string GetTimeZone()
    {
        using var zones = Runtime.Current.Services.Android.Class("android.icu.util.TimeZone");
        using var zone = zones.Call<IAndroidObject>("getDefault");
        return zone.Call<string>("getID");
    }

    private sealed class CcpaSwitch
    {
        public bool IsOn { get; set; }
    }
}
