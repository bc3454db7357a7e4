namespace DavodEdiraz;

/// <summary>
/// Runs code later, as a routine that ends with its host. Each operation answers the routine, or null when it had nothing to
/// do or did it at once.
/// </summary>
public static partial class BehaviourExtensions
{
    public static Routine? DoOnNextFrame(this Behaviour host, Action? action) => host.DoAfter(action, Wait.NextFrame);

    public static Routine? DoOnEndOfFrame(this Behaviour host, Action? action) => host.DoAfter(action, Wait.EndOfFrame);

    public static Routine? DoOnNextFixedUpdate(this Behaviour host, Action? action) => host.DoAfter(action, Wait.PhysicsStep);

    public static Routine? DoAfterFrames(this Behaviour host, int frames, Action? action) =>
        frames <= 0 ? AtOnce(action) : host.DoAfter(action, Enumerable.Repeat(Wait.NextFrame, frames));

    public static Routine? DoAfterSeconds(this Behaviour host, float seconds, Action? action) =>
        seconds <= 0 ? AtOnce(action) : host.DoAfter(action, Wait.Seconds(seconds));

    public static Routine? DoAfterSecondsOnEndOfFrame(this Behaviour host, float seconds, Action? action) =>
        seconds <= 0 ? AtOnce(action) : host.DoAfter(action, Wait.Seconds(seconds), Wait.EndOfFrame);

    public static Routine? DoAfterSecondsOnFixedUpdate(this Behaviour host, float seconds, Action? action) =>
        seconds <= 0 ? AtOnce(action) : host.DoAfter(action, Wait.Seconds(seconds), Wait.PhysicsStep);

    public static Routine? DoAfterSecondsRealtime(this Behaviour host, float seconds, Action? action) =>
        seconds <= 0 ? AtOnce(action) : host.DoAfter(action, Wait.UnscaledSeconds(seconds));

    /// <summary>Tests the flag now and then once a frame, until it is true.</summary>
    public static Routine? DoAfterFlagActivated(this Behaviour host, Func<bool>? flag, Action? activated) =>
        activated == null ? null : host.DoAfterFlagActivated(flag, _ => activated(), float.PositiveInfinity);

    /// <summary>Answers true when the flag turns true, or false when <paramref name="timeout"/> seconds pass first.</summary>
    public static Routine? DoAfterFlagActivated(this Behaviour host, Func<bool>? flag, Action<bool>? activated, float timeout)
    {
        if (flag == null || activated == null)
        {
            return null;
        }

        return flag() ? AtOnce(() => activated(true)) : host.StartRoutine(Watch());

        IEnumerator<Wait> Watch()
        {
            var end = GameTime.Now + timeout;
            bool isSet;
            while (!(isSet = flag()) && GameTime.Now <= end)
            {
                yield return Wait.NextFrame;
            }

            activated(isSet);
        }
    }

    private static Routine? AtOnce(Action? action)
    {
        action?.Invoke();
        return null;
    }

    private static Routine? DoAfter(this Behaviour host, Action? action, params IEnumerable<Wait> waits)
    {
        return action == null ? null : host.StartRoutine(Delay());

        IEnumerator<Wait> Delay()
        {
            foreach (var wait in waits)
            {
                yield return wait;
            }

            action();
        }
    }
}
