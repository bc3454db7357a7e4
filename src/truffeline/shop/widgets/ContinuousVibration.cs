/*
 * Adds up frame times while playing and vibrates when the total passes the next multiple of the
 * interval. Play restarts the clock and the count together, so the first pulse comes with the
 * first frame that adds time. The kind of pulse can be changed while it plays.
 */
using DavodEdiraz.Vibration;

/// <summary>Gives haptics at a steady rate, at most one a frame, between <see cref="Play"/> and <see cref="Stop"/>.</summary>
public sealed class ContinuousVibration : Behaviour
{
    // Starting over now and then keeps the time precise.
    private const float LapSeconds = 100;

    public int vibrationTimeParSec = 10;
    public VibrationManager.VibrationType goodVibrationType = VibrationManager.VibrationType.ImpactLight;
    public VibrationManager.VibrationType badVibrationType = VibrationManager.VibrationType.ImpactHeavy;

    private float time;
    private float border;
    private int count;
    private bool isPlay;
    private VibrationManager.VibrationType currentType;

    public void Play() => (time, count, isPlay) = (0, 0, true);

    public void Stop() => isPlay = false;

    public void SetGoodVibration() => currentType = goodVibrationType;

    public void SetBadVibration() => currentType = badVibrationType;

    protected override void OnCreate()
    {
        // The rate is read here once, so changing it later has no effect on the interval.
        border = 1f / vibrationTimeParSec;
        currentType = goodVibrationType;
    }

    protected override void OnFrame()
    {
        if (!isPlay)
        {
            return;
        }

        time += GameTime.Delta;
        // At 10 a second the pulses fall due after 0, 0.1 and 0.2 s. A frame of 0.35 s gives one
        // pulse, and the next frames make up the others.
        if (time > border * count)
        {
            VibrationManager.Instance.Vibrate(currentType);
            count++;
        }

        if (time >= LapSeconds)
        {
            (time, count) = (0, 0);
        }
    }
}
