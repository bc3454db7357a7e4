using static DavodEdiraz.Vibration.VibrationManager;

namespace DavodEdiraz.Vibration;

/// <summary>Plays each type through the iOS feedback generator of the same number.</summary>
public class IosVibrator : Vibrator
{
    private iOSHapticFeedback? haptic;

    public override void Init()
    {
        haptic = iOSHapticFeedback.Instance;
        IsSupported = haptic.IsSupported();
    }

    public void Setup() => haptic?.usedFeedbackTypes = new iOSHapticFeedback.iOSFeedbackTypeSettings();

    public override bool Vibrate(VibrationType type)
    {
        if (!IsSupported)
        {
            return false;
        }

        if (type is >= VibrationType.SelectionChange and <= VibrationType.NotificationFailure)
        {
            haptic?.Trigger((iOSHapticFeedback.iOSFeedbackType)type);
        }
        else if (type == VibrationType.EngineVibrate)
        {
            base.Vibrate(type);
        }

        return true;
    }
}

/// <summary>The iOS vibrator for scenes that hold an <see cref="iOSHapticFeedbackAdvanced"/>.</summary>
public sealed class IosVibratorAdvanced : IosVibrator;
