/*
 * Sends vibrations to Android's vibrator service through the platform's object bridge. Init
 * fetches the service and decides IsSupported, so it comes before any vibration. Vibrate looks a
 * type up first as a single duration and then as a pattern, and passes it on through
 * CallIfSupported, which guards every call to the service.
 */
using Truffeline.Platform.Services;
using static DavodEdiraz.Vibration.VibrationManager;

namespace DavodEdiraz.Vibration;

/// <summary>Drives the system's vibrator service with fixed durations and on/off patterns.</summary>
public class AndroidVibrator : Vibrator
{
    protected const long DurationForSelectionChange = 15;
    protected const long DurationForImpactLight = 20;
    protected const long DurationForImpactMedium = 30;
    protected const long DurationForImpactHeavy = 40;
    protected const long DurationForEngineVibrate = 1000;
    /// <summary>
    /// Android takes the index in the pattern to repeat from, and -1 to play it once.
    /// </summary>
    protected const int NoRepeat = -1;

    /// <summary>
    /// Patterns alternate waiting and vibrating in milliseconds, beginning with a wait. This one
    /// buzzes at once for 15, pauses for 60 and buzzes for 15, 90 in all.
    /// </summary>
    protected readonly long[] PatternForNotificationSuccess = [0, 15, 60, 15];
    protected readonly long[] PatternForNotificationWarning = [0, 15, 120, 15];
    protected readonly long[] PatternForNotificationFailure = [0, 15, 50, 15, 50, 20];

    protected IAndroidObject? vibrator;

    private IAndroidObject? enginePlayer;
    private IAndroidObject? currentActivity;

    /// <summary>
    /// Each lookup needs the one before it. Without a current activity the service stays null, and
    /// the vibrator reports itself unsupported instead of throwing.
    /// </summary>
    public override void Init()
    {
        enginePlayer = Runtime.Current.Services.Android.Class(IAndroidBridge.PlayerClass);
        currentActivity = enginePlayer.Field<IAndroidObject?>("currentActivity");
        vibrator = currentActivity?.Call<IAndroidObject?>("getSystemService", "vibrator");
        IsSupported = vibrator != null;
    }

    /// <summary>
    /// The result tells whether the device can vibrate, not whether this type had a duration or
    /// pattern.
    /// </summary>
    public override bool Vibrate(VibrationType type)
    {
        if (DurationOf(type) is { } duration)
        {
            Vibrate(duration);
        }
        else if (PatternOf(type) is { } pattern)
        {
            Vibrate(pattern, NoRepeat);
        }

        return IsSupported;
    }

    public void Vibrate(long milliseconds) => CallIfSupported("vibrate", milliseconds);

    public void Vibrate(long[] pattern, int repeat) => CallIfSupported("vibrate", pattern, repeat);

    public override void Cancel() => CallIfSupported("cancel");

    /// <summary>
    /// Null sends the caller on to PatternOf; the two switches together cover every VibrationType,
    /// and none twice.
    /// </summary>
    protected static long? DurationOf(VibrationType type) => type switch
    {
        VibrationType.SelectionChange => DurationForSelectionChange,
        VibrationType.ImpactLight => DurationForImpactLight,
        VibrationType.ImpactMedium => DurationForImpactMedium,
        VibrationType.ImpactHeavy => DurationForImpactHeavy,
        VibrationType.EngineVibrate => DurationForEngineVibrate,
        _ => null,
    };

    protected long[]? PatternOf(VibrationType type) => type switch
    {
        VibrationType.NotificationSuccess => PatternForNotificationSuccess,
        VibrationType.NotificationWarning => PatternForNotificationWarning,
        VibrationType.NotificationFailure => PatternForNotificationFailure,
        _ => null,
    };

    private void CallIfSupported(string method, params ReadOnlySpan<object?> arguments)
    {
        if (IsSupported)
        {
            vibrator?.Call(method, arguments);
        }
    }
}
