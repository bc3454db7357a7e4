/*
 * Vibration sends one haptic and logs the manager's Enable value, while SwitchContinuousVibration
 * flips a flag that makes OnFrame send the same haptic on each frame until it is flipped back.
 */
using DavodEdiraz.Vibration;

/// <summary>Plays a haptic once, or every frame.</summary>
public sealed class HapticTester : Behaviour
{
    public VibrationManager.VibrationType vibrationType;
    public bool isVibration;

    public void Vibration()
    {
        Log.Info(VibrationManager.Instance.Enable.ToString());
        VibrationManager.Instance.Vibrate(vibrationType);
    }

    public void SwitchContinuousVibration() => isVibration = !isVibration;

    protected override void OnFrame()
    {
        if (isVibration)
        {
            VibrationManager.Instance.Vibrate(vibrationType);
        }
    }
}
