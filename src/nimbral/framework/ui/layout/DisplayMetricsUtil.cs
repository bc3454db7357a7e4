/*
 * Reads the metrics on first use and keeps them in a cache object of the current Runtime, so the
 * properties and both conversions share one reading. An Android device is asked through its Java
 * API; the editor and other platforms use the reported dpi and the Display size.
 */
using Truffeline.Platform.Services;

namespace DavodEdiraz.UI;

/// <summary>The display's density and size, read once, and conversions between density-independent units and pixels.</summary>
public static class DisplayMetricsUtil
{
    private const float Diff = 0.5f;
    private const float BaselineDpi = 160;

    public static float Density => Current.Density;

    public static int HeightPixel => Current.Height;

    public static int WidthPixels => Current.Width;

    private static Metrics Current => Runtime.Current.Get<Cache>().Metrics ??= Read();

    /// <summary>Half a pixel more than the exact figure, so that truncating it rounds.</summary>
    public static float DpToPx(float dp) => dp * Density + Diff;

    /// <summary>
    /// Takes off the half pixel that DpToPx adds, so the two undo each other: at density 2, 10 dp
    /// gives 20.5, and 20.5 gives 10.
    /// </summary>
    public static float PxToDp(float px) => (px - Diff) / Density;

    private static Metrics Read()
    {
        var (device, android) = (Runtime.Current.Services.Device, Runtime.Current.Services.Android);
        if (device.IsEditor || device.Platform != DevicePlatform.Android)
        {
            // 320 dpi gives a density of 2. A dpi that is not positive counts as density 1, which
            // also keeps PxToDp from dividing by zero.
            return new(device.Dpi > 0 ? device.Dpi / BaselineDpi : 1, Display.Width, Display.Height);
        }

        using var metrics = android.New("android.util.DisplayMetrics");
        using var activity = android.CurrentActivity();
        using var windows = activity.Call<IAndroidObject>("getWindowManager");
        using var display = windows.Call<IAndroidObject>("getDefaultDisplay");
        // Fills the object passed in, so its fields mean nothing before this call.
        display.Call("getMetrics", metrics);
        return new(metrics.Field<float>("density"), metrics.Field<int>("widthPixels"), metrics.Field<int>("heightPixels"));
    }

    private readonly record struct Metrics(float Density, int Width, int Height);

    private sealed class Cache
    {
        public Metrics? Metrics { get; set; }
    }
}
