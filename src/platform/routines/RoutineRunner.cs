/*
 * Runs each routine to its first wait as soon as it starts, then advances it whenever the given
 * moment finds it due. Stopping only marks a routine; Resume removes it after its pass, which
 * keeps the indexes valid.
 */
namespace Truffeline.Platform;

/// <summary>Resumes a runtime's routines in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public Routine Start(Behaviour host, IEnumerator<Wait> steps)
    {
        var routine = new Routine(host, steps);
        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void StopAll(Behaviour host)
    {
        foreach (var routine in routines)
        {
            if (routine.Host == host)
            {
                routine.Stop();
            }
        }
    }

    public void Resume(FrameMoment moment)
    {
        // The count is fixed beforehand, so routines started during the pass are not resumed in
        // it.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].IsDue(moment))
            {
                routines[i].Advance();
            }
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
