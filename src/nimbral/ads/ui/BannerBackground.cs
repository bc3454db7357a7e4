/*
 * Draws the strip behind a banner ad, sized from the device and the mediation in use. Show stores
 * the colour, paints both covers, then lays them out by CalcBannerHeight and the position that
 * AdManager holds. Both covers sit under the SafeAreaBounds node, so their anchors are relative to
 * it, and the layout applies the safe area first.
 */
using DavodEdiraz.UI;
using Truffeline.Platform.Services;

namespace DavodEdiraz.Ads.UI;

/// <summary>A solid strip behind the banner: one cover inside the safe area, and one from there to the screen's edge.</summary>
public sealed class BannerBackground : Behaviour
{
    public Color color = Color.White;

    /// <summary>
    /// Looked up on first use, and again once the cached one is no longer alive.
    /// </summary>
    private SafeAreaBounds SafeArea => field is { IsAlive: true } ? field : field = Node.FindBelow<SafeAreaBounds>(true)!;

    private Picture InnerCover => field is { IsAlive: true } ? field : field = Cover("InnerCover");

    private Picture OuterCover => field is { IsAlive: true } ? field : field = Cover("OuterCover");

    public static bool IsIpad() => Runtime.Current.Services.Device.Model.Contains("iPad");

    /// <summary>In pixels.</summary>
    public static float CalcBannerHeight()
    {
        var ads = AdManager.Instance;
        // The first matching arm wins, so the MoPub case comes before the device ones. On Android
        // a height of 400 dp gives 32, 720 dp gives 50 and 721 dp gives 90.
        return DisplayMetricsUtil.DpToPx(PlatformUtility.GetApplicationPlatform() switch
        {
            _ when !ads.ShouldUseDummyInterstitialAds() && ads.MediationType == AdMediationType.MopubWaterfall => 50,
            DevicePlatform.IPhone when IsIpad() => 90,
            DevicePlatform.Android => IsNoTallerThan(400) ? 32 : IsNoTallerThan(720) ? 50 : 90,
            _ => ScreenUtility.IsPortrait() ? 50 : 32,
        });

        static bool IsNoTallerThan(int dp) => DisplayMetricsUtil.HeightPixel <= DisplayMetricsUtil.DpToPx(dp);
    }

    /// <summary>A colour that cannot be seen gives white.</summary>
    public void Show(Color color)
    {
        Node.Active = true;
        this.color = color.A > 0 ? color : Color.White;
        Paint();
        DoLayout(CalcBannerHeight());
    }

    public void Hide() => Node.Active = false;

    public void Paint() => InnerCover.Color = OuterCover.Color = color;

    /// <param name="height">In pixels.</param>
    public void DoLayout(float height)
    {
        SafeArea.ApplySafeArea();
        switch (AdManager.Instance.BannerPosition)
        {
            case AdPosition.TopLeft or AdPosition.TopCenter or AdPosition.TopRight:
                LayAlong(edge: 1);
                break;
            case AdPosition.BottomLeft or AdPosition.BottomCenter or AdPosition.BottomRight:
                LayAlong(edge: 0);
                break;
            case AdPosition.Centered:
                // A centred banner touches no edge, so the outer cover has nothing to fill.
                // LayAlong switches it on again.
                Span(InnerCover.Rect, 0.5f, pivot: 0.5f);
                OuterCover.Node.Active = false;
                break;
        }

        // Pixels become canvas units: 100 px on a display 2000 px high, with a canvas 1000 high,
        // gives 50. The outer cover keeps the height it has.
        InnerCover.Rect.SetDeltaHeight(height * Canvas.Size.Y / Display.Height);
    }

    protected override void OnStart() => Node.OutliveScenes();

    private static void Span(UiRect strip, float anchor, float pivot)
    {
        (strip.AnchorMin, strip.AnchorMax, strip.Pivot) = (new(0, anchor), new(1, anchor), new(0.5f, pivot));
        strip.AnchoredPosition = Vector2.Zero;
    }

    private void LayAlong(float edge)
    {
        Span(InnerCover.Rect, edge, pivot: edge);
        // The mirrored pivot makes the outer cover extend away from the inner one. At the top,
        // edge 1, the inner cover has pivot 1 and hangs down, while the outer has pivot 0 and
        // rises.
        Span(OuterCover.Rect, edge, pivot: 1 - edge);
        OuterCover.Node.Active = true;
    }

    private Picture Cover(string name) => Node.Descendant("SafeAreaBounds/" + name).Get<Picture>();
}
