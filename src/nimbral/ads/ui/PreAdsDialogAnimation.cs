/*
 * Animates the announcement with two independent routines, both started by OnShown. AnimateIcon
 * plays Steps in order through AnimateTransform, whose moves are relative to where the last one
 * ended. AnimateGauge fills fast at first and then slowly. The icon and the gauge are each
 * optional, and PreAdsDialog calls the three hooks as its own state changes.
 */
using DavodEdiraz.UI;

namespace DavodEdiraz.Ads.UI;

/// <summary>Drops the pre-ad dialog's icon into place and fills its gauge, in real time.</summary>
public class PreAdsDialogAnimation : Behaviour
{
    private const float LongestDrop = 0.9f;
    private const float Height = 256;
    private const float Tilt = 7.5f;
    private const float SmallerTilt = Tilt * 0.8f;
    private const float QuickShare = 0.75f;

    // A drop and two bounces. The beats add up to six, and the moves undo the starting height and tilt.
    private static readonly (float Rise, float Turn, float Beats, Easing Ease)[] Steps =
    [
        (-Height, 0, 1, Easing.In),
        (0, -2 * Tilt, 0.5f, Easing.InOut),
        (Height / 2, Tilt, 1, Easing.Out),
        (-Height / 2, SmallerTilt, 1, Easing.In),
        (0, -2 * SmallerTilt, 0.5f, Easing.InOut),
        (Height / 4, SmallerTilt, 1, Easing.Out),
        (-Height / 4, 0, 1, Easing.In),
    ];

    public UiRect? icon;
    public Gauge? gauge;

    /// <summary>
    /// The resting pose, read once in OnCreate, so that a new drop starts from the same place even
    /// if the last one was cut short.
    /// </summary>
    private Vector2 initialPosition;
    private Vector3 initialRotation;

    public enum Easing
    {
        In = 0,
        Out = 1,
        InOut = 2,
    }

    public static float Ease(Easing ease, float t) => ease switch
    {
        Easing.In => EaseIn(t),
        Easing.Out => EaseOut(t),
        Easing.InOut => EaseInOut(t),
        _ => t,
    };

    public static float EaseIn(float t) => t * t;

    public static float EaseOut(float t) => 1 - EaseIn(1 - t);

    /// <summary>
    /// The halves meet at 0.5. An input of 0.25 gives 0.125, and 0.75 gives 0.875.
    /// </summary>
    public static float EaseInOut(float t) => t < 0.5f ? 2 * t * t : 1 - EaseIn(2 - 2 * t) / 2;

    public virtual void OnShown(AdType type, float delay)
    {
        Node.Active = true;
        if (icon != null)
        {
            // A delay of 1 second gives a drop of 0.9, or 0.15 per beat; a delay of 0.6 gives 0.1
            // per beat.
            StartRoutine(AnimateIcon(icon, Math.Min(delay, LongestDrop)));
        }

        if (gauge != null)
        {
            StartRoutine(AnimateGauge(gauge, delay));
        }
    }

    public virtual void OnStarted(AdType type) { }

    public virtual void OnHidden(AdType type) => Node.Active = false;

    protected override void OnCreate()
    {
        if (icon != null)
        {
            (initialPosition, initialRotation) = (icon.AnchoredPosition, icon.Node.Angles);
        }
    }

    private static IEnumerable<Wait> AnimateTransform(
        UiRect rect, Vector2 position, Vector3 rotation, float duration, Easing ease)
    {
        var (from, fromAngles) = (rect.AnchoredPosition, rect.Node.Angles);
        for (var elapsed = GameTime.FrameSeconds; ; elapsed += GameTime.FrameSeconds)
        {
            // Capped at 1, so a long last frame cannot overshoot and the next step starts from the
            // exact end.
            var t = Ease(ease, Math.Min(elapsed / duration, 1));
            rect.AnchoredPosition = from + position * t;
            rect.Node.Angles = fromAngles + rotation * t;
            yield return Wait.NextFrame;
            // Tested after the yield, so the final pose lasts a frame and a step takes at least
            // one.
            if (elapsed >= duration)
            {
                yield break;
            }
        }
    }

    private static IEnumerator<Wait> AnimateGauge(Gauge gauge, float duration)
    {
        var quickSeconds = duration / 4;
        for (var elapsed = 0f; elapsed < duration;)
        {
            var isQuick = elapsed < quickSeconds;
            elapsed += GameTime.FrameSeconds;
            // The quick part reaches 0.75 in the first quarter of the time. The slow part is eased
            // over the whole duration, not from the quarter on: halfway, EaseIn(0.5) is 0.25 and
            // the gauge stands at 0.8125.
            gauge.SetRatio(isQuick
                ? QuickShare * Math.Min(EaseIn(elapsed / quickSeconds), 1)
                : float.Lerp(QuickShare, 1, Math.Min(EaseIn(elapsed / duration), 1)));
            yield return Wait.NextFrame;
        }

        // Also fills the gauge when the duration is zero or less and the loop does not run.
        gauge.SetRatio(1);
    }

    private IEnumerator<Wait> AnimateIcon(UiRect rect, float duration)
    {
        // From here the steps take the height from 256 to 0, up to 128, down, up to 64 and down
        // again.
        rect.AnchoredPosition = initialPosition + new Vector2(0, Height);
        rect.Node.Angles = initialRotation + new Vector3(0, 0, Tilt);
        foreach (var (rise, turn, beats, ease) in Steps)
        {
            // The 6 is the sum of the beats in Steps and must change with them.
            foreach (var wait in AnimateTransform(rect, new(0, rise), new(0, 0, turn), beats * duration / 6, ease))
            {
                yield return wait;
            }
        }
    }
}
