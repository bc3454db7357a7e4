/*
 * Chooses a vibrator for the platform and plays vibration types on it while the player's setting
 * allows. Init loads the setting and starts the candidates in order of preference until one
 * reports itself supported. From then on Vibrate and Cancel pass through to the installed
 * vibrator, which SetVibrator can replace.
 */
using Truffeline.Platform.Services;

namespace DavodEdiraz.Vibration;

/// <summary>Plays named vibrations on the best vibrator the device has, unless the player has switched them off.</summary>
public sealed class VibrationManager : SettingsObject<VibrationManager>
{
    private const string VibrationKey = "Vibration";

    /// <summary>
    /// Handed to the load of the stored setting as its default.
    /// </summary>
    public bool enableDefault = true;
    public AndroidVibratorType androidVibrator = AndroidVibratorType.Advanced;
    public iOSVibratorType iosVibrator = iOSVibratorType.Advanced;

    private Vibrator? vibrator;

    /// <summary>
    /// The numbers 0 to 6 must match iOSFeedbackType, because IosVibrator casts one to the other
    /// and tests the range from SelectionChange to NotificationFailure.
    /// </summary>
    public enum VibrationType
    {
        SelectionChange = 0,
        ImpactLight = 1,
        ImpactMedium = 2,
        ImpactHeavy = 3,
        NotificationSuccess = 4,
        NotificationWarning = 5,
        NotificationFailure = 6,
        EngineVibrate = 7,
    }

    public enum AndroidVibratorType
    {
        Normal = 0,
        Advanced = 1,
        Others = 2,
    }

    public enum iOSVibratorType
    {
        Normal = 0,
        Advanced = 1,
        Others = 2,
    }

    public bool Enable { get; private set; }

    public override void Init()
    {
        // A second call would load the setting again and replace a vibrator set through
        // SetVibrator.
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        Enable = IOUtility.PlayerPrefs.LoadOrSetAside(
            VibrationKey, () => IOUtility.PlayerPrefs.LoadEncryptedBool(VibrationKey, enableDefault));
        // Candidates are created one at a time as the loop asks, so those after the first
        // supported one are never built. The plain Vibrator comes last, and its Init always
        // reports support.
        foreach (var candidate in Candidates())
        {
            if (Install(candidate))
            {
                return;
            }
        }
    }

    public void SetEnable(bool enable)
    {
        IOUtility.PlayerPrefs.SaveEncryptedBool(VibrationKey, enable);
        Enable = enable;
    }

    /// <summary>
    /// False can mean switched off, not yet initialised, or refused by the vibrator itself.
    /// </summary>
    public bool Vibrate(VibrationType type) => Enable && vibrator != null && vibrator.Vibrate(type);

    public void Cancel()
    {
        if (Enable)
        {
            vibrator?.Cancel();
        }
    }

    public bool IsSupported() => vibrator is { IsSupported: true };

    /// <summary>Replaces the installed vibrator, even with one that turns out unsupported.</summary>
    public bool SetVibrator(Vibrator vibrator)
    {
        // Install assigns the field even on failure, so the warning names the new vibrator and not
        // the previous one.
        if (!Install(vibrator))
        {
            Log.Warning("The vibrator is not supported: " + GetVibratorName());
        }

        return vibrator.IsSupported;
    }

    public string GetVibratorName() => vibrator?.GetType().Name ?? "None";

    private IEnumerable<Vibrator> Candidates()
    {
        if (PlatformUtility.IsTargetPlatform(DevicePlatform.IPhone))
        {
            // Others is treated like Normal, here and for Android.
            yield return iosVibrator == iOSVibratorType.Advanced ? new IosVibratorAdvanced() : new IosVibrator();
        }
        else
        {
            if (androidVibrator == AndroidVibratorType.Advanced)
            {
                yield return new AndroidVibratorAdvanced();
            }

            yield return new AndroidVibrator();
        }

        yield return new Vibrator();
    }

    private bool Install(Vibrator candidate)
    {
        vibrator = candidate;
        // Start catches the exceptions of Init, except running out of memory, so a failing
        // candidate only yields false and the next can be tried.
        return candidate.Start();
    }
}
