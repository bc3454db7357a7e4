/*
 * Runs an action again and again as a routine of its host, by a fixed interval, by frame step or
 * in numbered periods. The shorter overloads fill in defaults and pass on to the fullest one,
 * which checks its arguments before starting a routine. Every serves the three frame steps, and
 * Repeat and Cycle count their own calls or periods. Elapsed time is measured from GameTime.Now,
 * not added up from steps.
 */
namespace DavodEdiraz;

public static partial class BehaviourExtensions
{
    private const int Endless = -1;

    public static Routine? DoRepeatedly(this Behaviour host, float interval, Action<int>? action) =>
        host.DoRepeatedly(interval, immediate: true, action);

    public static Routine? DoRepeatedly(this Behaviour host, float interval, bool immediate, Action<int>? action) =>
        host.DoRepeatedly(interval, immediate, Endless, action);

    /// <summary>Calls the action with 1, 2, 3 and so on, an interval apart; without end when times is negative.</summary>
    public static Routine? DoRepeatedly(this Behaviour host, float interval, bool immediate, int times, Action<int>? action)
    {
        // Arguments that leave nothing to do give null, and no routine is started.
        return times == 0 || interval <= 0 || action == null ? null : host.StartRoutine(Repeat());

        IEnumerator<Wait> Repeat()
        {
            var count = 0;
            // The immediate call counts as one of the times: with times 3 and interval 2, calls
            // come at about 0, 2 and 4 seconds, or at 2, 4 and 6 when not immediate.
            if (immediate)
            {
                action(++count);
            }

            // The count starts at zero and rises, so it is not stopped by a negative times such as
            // Endless.
            while (count != times)
            {
                yield return Wait.Seconds(interval);
                action(++count);
            }
        }
    }

    /// <summary>Calls update with the seconds elapsed, now and in every frame.</summary>
    public static Routine? DoOnEveryUpdate(this Behaviour host, Action<float>? update) =>
        update == null ? null : host.DoOnEveryUpdate(float.PositiveInfinity, update);

    /// <summary>
    /// An infinite duration keeps the loop in Every from running out, so there is no finish to
    /// pass.
    /// </summary>
    public static Routine? DoOnEveryEndOfFrame(this Behaviour host, Action<float>? update) =>
        update == null ? null : host.DoOnEveryEndOfFrame(float.PositiveInfinity, update);

    public static Routine? DoOnEveryFixedUpdate(this Behaviour host, Action<float>? update) =>
        update == null ? null : host.DoOnEveryFixedUpdate(float.PositiveInfinity, update);

    /// <summary>Calls update with the seconds elapsed, now and in every frame, and finish once the time is up.</summary>
    public static Routine? DoOnEveryUpdate(this Behaviour host, float seconds, Action<float>? update, Action? finish = null) =>
        seconds <= 0 || update == null
            ? host.DoAfterSeconds(seconds, finish)
            : host.StartRoutine(Every(Wait.NextFrame, startsAtOnce: true, seconds, update, finish));

    /// <summary>
    /// Without an update, finish still runs after the wait; with no time to wait, it runs at once
    /// and null is returned.
    /// </summary>
    public static Routine? DoOnEveryEndOfFrame(
        this Behaviour host, float seconds, Action<float>? update, Action? finish = null) =>
        seconds <= 0 || update == null
            ? host.DoAfterSecondsOnEndOfFrame(seconds, finish)
            : host.StartRoutine(Every(Wait.EndOfFrame, startsAtOnce: false, seconds, update, finish));

    public static Routine? DoOnEveryFixedUpdate(
        this Behaviour host, float seconds, Action<float>? update, Action? finish = null) =>
        seconds <= 0 || update == null
            ? host.DoAfterSecondsOnFixedUpdate(seconds, finish)
            : host.StartRoutine(Every(Wait.PhysicsStep, startsAtOnce: false, seconds, update, finish));

    /// <summary>
    /// Runs period after period: update gets the number of finished periods and the seconds into this one, and finish the
    /// new number as each ends.
    /// </summary>
    public static Routine? DoRepeatedlyOnUpdateInSeconds(
        this Behaviour host, float seconds, Action<int, float>? update, Action<int>? finish = null)
    {
        // Without an update only the period ends matter, and DoRepeatedly passes finish the same
        // numbers, 1, 2, 3. For zero or negative seconds it returns null and finish is not called.
        return seconds <= 0 || update == null ? host.DoRepeatedly(seconds, immediate: false, finish) : host.StartRoutine(Cycle());

        IEnumerator<Wait> Cycle()
        {
            var (period, start) = (0, GameTime.Now);
            while (true)
            {
                if (SecondsSince(start) > seconds)
                {
                    // The new period starts at this frame, not at the exact end of the last: with
                    // 1 second and a frame at 1.02, the next one counts from 1.02. So at most one
                    // period ends per frame.
                    start = GameTime.Now;
                    period++;
                    finish?.Invoke(period);
                }

                // Runs after the check, so in the frame where a period ends, finish comes first
                // and update already gets the new number.
                update(period, SecondsSince(start));
                yield return Wait.NextFrame;
            }
        }
    }

    private static IEnumerator<Wait> Every(Wait step, bool startsAtOnce, float seconds, Action<float> update, Action? finish)
    {
        // Taken before the first wait, so that wait counts towards the duration.
        var start = GameTime.Now;
        if (!startsAtOnce)
        {
            yield return step;
        }

        // Update does not run for a frame past the limit, so its last value may fall short of
        // seconds; finish is the place to set an end state.
        while (SecondsSince(start) <= seconds)
        {
            update(SecondsSince(start));
            yield return step;
        }

        finish?.Invoke();
    }

    /// <summary>
    /// Subtracts before narrowing to float, so a short span keeps its precision even when the
    /// clock's value is large.
    /// </summary>
    private static float SecondsSince(double start) => (float)(GameTime.Now - start);
}
