/*
 * Checks which vibrator the VibrationManager installs on a given device and what the handset then
 * feels. A test prepares the local Android bridge or device, in some cases ships settings naming
 * an Android vibrator kind, and only then plays through Haptics. Felt turns the pulses recorded by
 * the local vibrator service into short texts, so assertions compare kind, timings and amplitudes
 * in one string. The enable switch is also checked, across a restart and with its stored state
 * damaged.
 */
using DavodEdiraz.Vibration;
using Truffeline.Platform.Services;
using static DavodEdiraz.Vibration.VibrationManager;

namespace Truffeline.Tests;

public sealed class VibrationTests : Sandbox
{
    private static VibrationManager Haptics => VibrationManager.Instance;

    private LocalAndroidBridge Android => (LocalAndroidBridge)Runtime.Services.Android;

    /// <summary>
    /// A pulse without amplitudes leaves a trailing space, which Trim removes: timing 40 gives
    /// "Plain 40", while timing 20 at amplitude 45 gives "Effect 20 45".
    /// </summary>
    private IEnumerable<string> Felt => ((LocalVibrator)Runtime.Services.Vibrator).Recent.Select(
        pulse => $"{pulse.Kind} {string.Join(',', pulse.Timings)} {string.Join(',', pulse.Amplitudes ?? [])}".Trim());

    /// <summary>
    /// With the Advanced kind, levels 26 and 33 play effects with amplitudes, but level 25 drops to
    /// a plain pattern without them. Normal and Others play plain even at level 33. The undefined
    /// type 99 still returns true and plays nothing.
    /// </summary>
    [Theory]
    [InlineData(33, AndroidVibratorType.Advanced, VibrationType.ImpactLight, "Effect 20 45")]
    [InlineData(26, AndroidVibratorType.Advanced, VibrationType.NotificationFailure, "Effect 0,15,50,15,50,20 0,45,0,45,0,45")]
    [InlineData(34, AndroidVibratorType.Advanced, VibrationType.EngineVibrate, "MediaEffect 1000 45")]
    [InlineData(25, AndroidVibratorType.Advanced, VibrationType.NotificationWarning, "Plain 0,15,120,15")]
    [InlineData(33, AndroidVibratorType.Normal, VibrationType.ImpactHeavy, "Plain 40")]
    [InlineData(33, AndroidVibratorType.Others, VibrationType.SelectionChange, "Plain 15")]
    [InlineData(33, AndroidVibratorType.Advanced, (VibrationType)99, "")]
    public void TheBestVibratorOfTheDevicePlays(int apiLevel, AndroidVibratorType kind, VibrationType type, string felt)
    {
        Android.ApiLevel = apiLevel;
        VibrationManager.Ship(() => new() { androidVibrator = kind });

        Assert.True(Haptics.Vibrate(type));
        Assert.Equal(felt, string.Concat(Felt));
    }

    [Theory]
    [InlineData(AndroidVibratorType.Advanced)]
    [InlineData(AndroidVibratorType.Normal)]
    [InlineData(AndroidVibratorType.Others)]
    public void WithoutAVibratorServiceTheHandsetBuzzesAndAForcedVibratorIsRefused(AndroidVibratorType kind)
    {
        Android.HasVibrator = false;
        VibrationManager.Ship(() => new() { androidVibrator = kind });
        Assert.True(Haptics.Vibrate(VibrationType.ImpactLight));
        Assert.Equal("Vibrator", Haptics.GetVibratorName());
        Assert.Empty(Logged(LogLevel.Warning));

        // The log was empty up to here, so the warning stems from the refused vibrator. Felt still
        // holds just the Buzz of the earlier call.
        Assert.False(Haptics.SetVibrator(new AndroidVibrator()));
        Assert.False(Haptics.Vibrate(VibrationType.ImpactLight));
        Assert.Equal(["Buzz"], Felt);
        Assert.Equal(["The vibrator is not supported: AndroidVibrator"], Logged(LogLevel.Warning));
    }

    /// <summary>
    /// Failing to read SDK_INT or to call createForUsage costs only the effect, as AndroidVibrator
    /// still plays plain. Without the service or the activity, the simple Vibrator takes over.
    /// </summary>
    [Theory]
    [InlineData("SDK_INT", "AndroidVibrator", "Plain 20")]
    [InlineData("createForUsage", "AndroidVibrator", "Plain 20")]
    [InlineData("getSystemService", "Vibrator", "Buzz")]
    [InlineData("currentActivity", "Vibrator", "Buzz")]
    public void ABridgeThatFailsMakesWayForTheNextVibrator(string failing, string installed, string felt)
    {
        Android.FailingMembers.Add(failing);

        Assert.True(Haptics.Vibrate(VibrationType.ImpactLight));
        Assert.True(Haptics.Vibrate(VibrationType.ImpactLight));
        Assert.Equal((installed, true), (Haptics.GetVibratorName(), Haptics.IsSupported()));
        Assert.Equal([felt, felt], Felt);
        Assert.Empty(Logged(LogLevel.Warning));
    }

    [Fact]
    public void TheSwitchSilencesEverythingAndSurvivesARestart()
    {
        Haptics.SetEnable(false);
        Restart();
        Assert.False(Haptics.Vibrate(VibrationType.ImpactHeavy));
        Haptics.Cancel();
        Assert.Empty(Felt);

        // Cancel left no pulse while the switch was off; the same call is recorded once it is on.
        Haptics.SetEnable(true);
        Haptics.Cancel();
        Assert.Equal(["Cancel"], Felt);
    }

    [Fact]
    public void AnUnreadableSwitchFallsBackToTheDefault()
    {
        this.Damage("Vibration");

        Assert.True(Haptics.Enable);
        Assert.NotEmpty(Logged(LogLevel.Warning));
    }

    [Fact]
    public void AnIPhoneTriggersOnlyTheGeneratorsInUse()
    {
        ((LocalDevice)Runtime.Services.Device).Platform = DevicePlatform.IPhone;
        Node().Add(new iOSHapticFeedbackAdvanced { usedFeedbackTypes = new() { ImpactLight = false } });

        // Three calls leave two pulses, because ImpactLight is switched off in usedFeedbackTypes.
        Haptics.Vibrate(VibrationType.NotificationWarning);
        Haptics.Vibrate(VibrationType.ImpactLight);
        Haptics.Vibrate(VibrationType.EngineVibrate);

        Assert.Equal(["AdvancedFeedback", "Buzz"], Felt);
        ExpectError("You cannot trigger a feedback generator");
    }
}
