/*
 * Checks the helpers for platform, screen, camera, touch and privacy against a simulated device,
 * display and Android bridge. Each test sets the properties it needs and then asks the static
 * helper, so the order of resizing and asking matters. The input tests go through Frames, which
 * steps the application once before each look.
 */
using DavodEdiraz;
using DavodEdiraz.Consent;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class DeviceUtilityTests : Sandbox
{
    private LocalAndroidBridge Android => (LocalAndroidBridge)Runtime.Services.Android;

    /// <summary>
    /// Numbers are compared, not text, so 10.0.1 is above 9. A version with fewer parts ranks below
    /// the same one with zeros written out, so 11 does not reach 11.0.0. Asking about another
    /// platform gives false whatever the version.
    /// </summary>
    [Theory]
    [InlineData("Android OS 10 / API-29", "11", false)]
    [InlineData("Android OS 11 / API-30", "11", true)]
    [InlineData("Android OS 11 / API-30", "11.0.0", false)]
    [InlineData("Android OS 10.0.1", "9", true)]
    public void TheSystemVersionIsComparedByNumber(string system, string wanted, bool isHighEnough)
    {
        Device.OperatingSystem = system;

        Assert.Equal(isHighEnough, PlatformUtility.IsSameVersionOrHigher(DevicePlatform.Android, wanted));
        Assert.False(PlatformUtility.IsSameVersionOrHigher(DevicePlatform.IPhone, wanted));
    }

    [Fact]
    public void AnUnreadableSystemVersionIsReportedAndTooLow()
    {
        Device.OperatingSystem = "Abacus";

        Assert.False(PlatformUtility.IsSameVersionOrHigher(DevicePlatform.Android, "1"));
        ExpectError("Cannot extract OS version from string: Abacus");
    }

    /// <summary>
    /// The row names the bridge call that its API level requires. Making that very call fail must
    /// raise the exception, which proves that it is the one in use.
    /// </summary>
    [Theory]
    [InlineData(10, 29, "getInstallerPackageName")]
    [InlineData(13, 33, "getInitiatingPackageName")]
    public void TheInstallerIsAskedForAsTheVersionDemandsAndNoHandleLeaks(int version, int apiLevel, string call)
    {
        (Device.OperatingSystem, Android.ApiLevel, Android.Installer) = ($"Android OS {version}", apiLevel, "a.store");
        Assert.Equal("a.store", PlatformUtility.GetInstallerPackageName());
        Android.Installer = null;
        Assert.Equal("", PlatformUtility.GetInstallerPackageName());
        Android.FailingMembers.Add(call);
        Assert.Throws<InvalidOperationException>(PlatformUtility.GetInstallerPackageName);
        PlatformUtility.ActivateNativeDebugger();

        // Counts after a success, a null, a failure and the native debugger call, so handles must
        // be released on each of these ways out.
        Assert.Equal(0, Android.OpenHandles);
    }

    /// <summary>
    /// Germany needs no switch. In the United States the rules apply only with a Pacific time zone
    /// and the switch on together, and the Los Angeles zone does not count for a device set to
    /// Mexico.
    /// </summary>
    [Theory]
    [InlineData("DE", "Europe/Berlin", false, true)]
    [InlineData("US", "US/Pacific", false, false)]
    [InlineData("US", "US/Pacific", true, true)]
    [InlineData("US", "America/New_York", true, false)]
    [InlineData("MX", "America/Los_Angeles", true, false)]
    public void PrivacyRulesFollowTheRegionAndInCaliforniaTheSwitch(string region, string zone, bool ccpa, bool applies)
    {
        (Device.Region, Android.TimeZone, SensitiveResion.IsSensitiveToCCPA) = (region, zone, ccpa);

        Assert.Equal(applies, SensitiveResion.IsSensitiveToPrivacy());
    }

    [Fact]
    public void OnlyTheEditorSimulatesANotch()
    {
        // This size is that of a known model with a notch, but outside the editor the request to
        // simulate is ignored.
        Display.Resize(1125, 2436);
        Assert.Equal(ScreenUtility.GetScreenArea(), ScreenUtility.GetSafeArea(simulates: true));

        Device.IsEditor = true;
        Assert.Equal(ScreenUtility.GetScreenArea(), ScreenUtility.GetSafeArea(simulates: false));
        // Upright, 132 pixels are lost at both ends: 132 + 2172 + 132 = 2436. Sideways, 132 are
        // lost left and right and 63 at one edge only, as 63 + 1062 = 1125.
        Assert.Equal(new Rect(0, 132, 1125, 2172), ScreenUtility.GetSafestArea(true));
        Display.Resize(2436, 1125);
        Assert.Equal(new Rect(132, 63, 2172, 1062), ScreenUtility.GetSafeArea(true));
        Assert.Equal("iPhone X", ScreenUtility.GetModels().GetRepresentativeName());
        Display.Resize(1080, 1920);
        Assert.True(ScreenUtility.GetModels().IsUndefined);
    }

    /// <summary>
    /// A rectangle equals its intersection with the screen only if it lies wholly inside. Sideways,
    /// the screen's width and height change places. The first model is left out.
    /// </summary>
    [Fact]
    public void EveryKnownSafeAreaLiesWithinItsScreen() => Assert.All(ScreenUtility.Models.Skip(1), model =>
    {
        var ((width, height), upright, sideways) =
            (model.Resolution, model.PortraitSafeAreaResolution, model.LandscapeSafeAreaResolution);
        Assert.Equal(upright, upright.Intersect(new Rect(0, 0, width, height)));
        Assert.Equal(sideways, sideways.Intersect(new Rect(0, 0, height, width)));
    });

    /// <summary>
    /// The first screen has many pixels but a diagonal of about 5.2 inches (2937 / 560), the second
    /// about 10.1 (2264 / 224). The third reports 0 dpi, which gives no usable size in inches, and
    /// must not pass as a tablet.
    /// </summary>
    [Theory]
    [InlineData(1440, 2560, 560, false)]
    [InlineData(1200, 1920, 224, true)]
    [InlineData(400, 700, 0, false)]
    public void ATabletIsLargeInInchesAndInPixels(int width, int height, float dpi, bool isTablet)
    {
        Display.Resize(width, height);
        Device.Dpi = dpi;

        Assert.Equal(isTablet, ScreenUtility.IsTablet(ScreenUtility.TabletInchSize));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(5f)]
    public void ZoomingOutKeepsTheDesignedWidthInViewOnANarrowerScreen(float? parallelHalfHeight)
    {
        var camera = Node().Add(new Camera { ParallelHalfHeight = parallelHalfHeight });
        Display.Resize(1080, 1920);
        var designedWidth = camera.GetScreenWorldSize(10).X;

        // Zooming by zero or a negative factor must leave the view as it was, as the unchanged
        // width below confirms.
        camera.Zoom(0);
        camera.Zoom(-1);
        Assert.False(camera.ZoomOutToAdjustWidth(1080, 1920, 1536, 2048));
        Assert.Equal(designedWidth, camera.GetScreenWorldSize(10).X);

        // The new ratio is 0.46 against the designed 0.56, so the same view would show less width
        // and the camera has to zoom out.
        Display.Resize(1125, 2436);
        Assert.True(camera.ZoomOutToAdjustWidth(1080, 1920));
        Assert.Equal(designedWidth, camera.GetScreenWorldSize(10).X, 0.001f);
    }

    /// <summary>
    /// The first point falls on the centred sheet that blocks touches and the second beside it. A
    /// finger that stays down counts in one of the four frames only.
    /// </summary>
    [Theory]
    [InlineData(270, 480, 0)]
    [InlineData(20, 20, 1)]
    public void ATouchCountsInItsFirstFrameAndNotOnTheInterface(float x, float y, int expected)
    {
        Node().AddCanvas("Hud", 0).AddRect("Sheet", Anchor.Center, Vector2.Zero, new(400, 400))
            .Add(new Picture { BlocksTouches = true });
        Step();
        Runtime.Input.Press(new Vector2(x, y));

        Assert.Equal(expected, Frames(4, InputUtility.GetTouchDown).Count(isDown => isDown));
    }

    [Fact]
    public void TheBackKeyGoesDownAndThenUp()
    {
        Runtime.Input.Back();

        Assert.Equal(
            [(true, false), (false, true), (false, false)],
            Frames(3, () => (InputUtility.GetBackButtonDown(), InputUtility.GetBackButtonUp())));
    }

    /// <summary>
    /// Runs lazily: a frame passes only when the caller asks for the next item, so the result
    /// should be enumerated once, as a second pass would step the application again.
    /// </summary>
    private IEnumerable<T> Frames<T>(int count, Func<T> look)
    {
        for (var i = 0; i < count; i++)
        {
            Step();
            yield return look();
        }
    }
}
