using Truffeline.Platform.Services;

namespace DavodEdiraz;

/// <summary>Answers what shape and size the screen has, and which part of it is safe to use.</summary>
public static partial class ScreenUtility
{
    public const float TabletInchSize = 7.4f;

    private const int TabletMinPixels = 800;

    public enum ScreenFormat
    {
        Portrait = 0,
        Square = 1,
        Landscape = 2,
    }

    private static IDevice Device => Runtime.Current.Services.Device;

    public static Rect GetScreenArea() => new(Vector2.Zero, Display.Size);

    /// <param name="simulates">In the editor, a screen with a notched iPhone's resolution gets that phone's area.</param>
    public static Rect GetSafeArea(bool simulates)
    {
        if (!simulates || !Device.IsEditor || GetModels() is not { IsNotchedIphone: true } model)
        {
            return Device.SafeArea;
        }

        return IsPortrait() ? model.PortraitSafeAreaResolution : model.LandscapeSafeAreaResolution;
    }

    /// <summary>The largest rectangle within the safe area that is centred on the screen.</summary>
    public static Rect GetSafestArea(bool simuraltes)
    {
        var (safe, centre) = (GetSafeArea(simuraltes), Display.Size / 2);
        var half = Vector2.Min(Vector2.Abs(centre - safe.Min), Vector2.Abs(safe.Max - centre));
        return Rect.Between(centre - half, centre + half);
    }

    public static ScreenFormat GetScreenFormat() => (Display.Width - Display.Height) switch
    {
        < 0 => ScreenFormat.Portrait,
        > 0 => ScreenFormat.Landscape,
        _ => ScreenFormat.Square,
    };

    public static bool IsPortrait() => GetScreenFormat() == ScreenFormat.Portrait;

    public static bool IsLandscape() => GetScreenFormat() == ScreenFormat.Landscape;

    public static bool IsSquare() => GetScreenFormat() == ScreenFormat.Square;

    /// <summary>The diagonal in inches, or in pixels when the density is unknown.</summary>
    public static float GetDisplayInchSize() => Display.Size.Length() / (Device.Dpi > 0 ? Device.Dpi : 1);

    public static bool IsTablet(float threshold) =>
        Math.Max(Display.Width, Display.Height) >= TabletMinPixels
        && Device.Platform is DevicePlatform.Android or DevicePlatform.IPhone
        && GetDisplayInchSize() >= threshold;
}
