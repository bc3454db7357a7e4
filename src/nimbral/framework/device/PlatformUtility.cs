/*
 * Reads facts about the device from the services of the current runtime and calls into Android
 * through its bridge. The version checks all end in one overload, which turns a version that
 * cannot be parsed into a logged false. The installer lookup relies on that check to choose
 * between two Android calls. Nothing is stored here between calls.
 */
using System.Text.RegularExpressions;
using Truffeline.Platform.Services;

namespace DavodEdiraz;

/// <summary>Answers which system the game runs on, in which version, and who installed it.</summary>
public static partial class PlatformUtility
{
    private static IAndroidBridge Android => Runtime.Current.Services.Android;

    public static DevicePlatform GetApplicationPlatform() => Runtime.Current.Services.Device.Platform;

    public static bool IsTargetPlatform(DevicePlatform platform) => GetApplicationPlatform() == platform;

    /// <summary>
    /// Takes the digits after "Android OS", so "Android OS 11 / API-30" gives 11.0. Other text
    /// throws, so check the platform before calling this.
    /// </summary>
    public static Version GetOSVersion()
    {
        var text = Runtime.Current.Services.Device.OperatingSystem;
        return AndroidVersion().Match(text) is { Success: true } match
            ? ParseVersion(match.Groups[1].Value)
            : throw new FormatException("Cannot extract OS version from string: " + text);
    }

    /// <summary>
    /// Parses before the other overload's try begins, so a malformed versionString throws to the
    /// caller.
    /// </summary>
    public static bool IsSameVersionOrHigher(DevicePlatform platform, string versionString) =>
        IsSameVersionOrHigher(platform, ParseVersion(versionString));

    public static bool IsSameVersionOrHigher(DevicePlatform platform, Version? version)
    {
        try
        {
            // The platform test comes first so that another system's version text is not parsed
            // here.
            return IsTargetPlatform(platform) && version != null && GetOSVersion() >= version;
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or OverflowException)
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    /// <summary>The package that installed the game; empty when it was installed by hand.</summary>
    public static string GetInstallerPackageName()
    {
        using var context = Android.ApplicationContext();
        using var packages = context.Call<IAndroidObject>("getPackageManager");
        var packageName = context.Call<string>("getPackageName");
        if (!IsSameVersionOrHigher(DevicePlatform.Android, "11"))
        {
            return packages.Call<string?>("getInstallerPackageName", packageName) ?? "";
        }

        // getInstallSourceInfo exists from Android 11 on. A version that could not be read counts
        // as lower and takes the older call above.
        using var source = packages.Call<IAndroidObject>("getInstallSourceInfo", packageName);
        return source.Call<string?>("getInitiatingPackageName") ?? "";
    }

    /// <summary>Has the system log network access on the main thread. For demo builds.</summary>
    public static void ActivateNativeDebugger()
    {
        using var builder = Android.New("android.os.StrictMode$ThreadPolicy$Builder");
        using var detecting = builder.Call<IAndroidObject>("detectNetwork");
        using var logging = detecting.Call<IAndroidObject>("penaltyLog");
        using var threadPolicy = logging.Call<IAndroidObject>("build");
        using var strictMode = Android.Class("android.os.StrictMode");
        // Android applies a thread policy to the calling thread alone, so this must run on the
        // thread to be watched.
        strictMode.Call("setThreadPolicy", threadPolicy);

        using var policies = Android.Class("android.security.NetworkSecurityPolicy");
        using var networkPolicy = policies.Call<IAndroidObject>("getInstance");
        var permitted = networkPolicy.Call<bool>("isCleartextTrafficPermitted");
        Log.Info("PlatformUtility.ActivateNativeDebugger: NetworkSecurityPolicy.isCleartextTrafficPermitted: " + permitted);
    }

    /// <summary>
    /// Version.Parse needs at least two components, so "11" becomes "11.0", while "8.1.0" passes
    /// unchanged.
    /// </summary>
    private static Version ParseVersion(string text) => Version.Parse(text.Contains('.') ? text : text + ".0");

    [GeneratedRegex(@"Android OS (([0-9]+)(\.[0-9]+)*)")]
    private static partial Regex AndroidVersion();
}
