namespace Truffeline.Platform;

/// <summary>Work spread over frames. It ends with its steps, with an exception, or when its host's node stops.</summary>
[Shared]
public sealed class Routine
{
    // Keeps the rounding of a float duration from costing a whole frame.
    private const double Tolerance = 1e-4;

    private readonly IEnumerator<Wait> steps;
    private readonly int hostStops;
    private bool isStopped;
    private Wait wait;
    private long waitingSince;
    private double dueAt;

    internal Routine(Behaviour host, IEnumerator<Wait> steps) => (Host, this.steps, hostStops) = (host, steps, host.Node.Stops);

    public bool IsRunning => !isStopped && Host.IsAlive && Host.Node.IsRunning && Host.Node.Stops == hostStops;

    internal Behaviour Host { get; }

    private double Now => wait.IsUnscaled ? GameTime.Unscaled : GameTime.Now;

    public void Stop() => isStopped = true;

    internal bool IsDue(FrameMoment moment) =>
        wait.Moment == moment && (moment != FrameMoment.Frame || (GameTime.Frame > waitingSince && Now + Tolerance >= dueAt));

    internal void Advance()
    {
        try
        {
            if (IsRunning && steps.MoveNext())
            {
                wait = steps.Current;
                waitingSince = GameTime.Frame;
                dueAt = Now + wait.Duration;
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{Host}: {exception}");
        }

        Stop();
    }
}
