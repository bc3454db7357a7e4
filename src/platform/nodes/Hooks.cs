/*
 * Keeps a list of behaviours for each hook up to quit, and a queue of entities to destroy. Enlist
 * fills the lists from the bits in HookTables, RunStarts empties the start list and Run walks a
 * list. A behaviour that stops is merely skipped until RunDestructions drops it. Its Listings bits
 * keep it from being listed twice.
 */
namespace Truffeline.Platform;

/// <summary>Named after the methods of <see cref="Behaviour"/>. Those up to <see cref="Quit"/> are run from lists.</summary>
internal enum Hook
{
    /// <summary>
    /// The order matters: values serve as list indices and bit positions, and Run compares them.
    /// </summary>
    Start,
    Physics,
    Frame,
    LateFrame,
    Pause,
    Resume,
    Quit,
    Create,
    Enable,
    Disable,
    Destroy,
}

/// <summary>Calls the running behaviours in the order they were enabled, visiting only those that override the hook.</summary>
internal sealed class Hooks
{
    private const int ListedHooks = (int)Hook.Quit + 1;

    private readonly List<Behaviour>[] lists = [.. Enumerable.Range(0, ListedHooks).Select(_ => new List<Behaviour>())];
    private readonly Queue<Entity> condemned = new();

    public void Enlist(Behaviour behaviour)
    {
        var wanted = HookTables.Of(behaviour.GetType());

        if (behaviour.IsStarted)
        {
            wanted &= ~Bit(Hook.Start);
        }

        for (var hook = Hook.Start; hook <= Hook.Quit; hook++)
        {
            // One switched off and on again before the lists are pruned keeps its old place.
            if ((wanted & ~behaviour.Listings & Bit(hook)) != 0)
            {
                lists[(int)hook].Add(behaviour);
            }
        }

        behaviour.Listings |= wanted;
    }

    public void RunStarts()
    {
        var waiting = lists[(int)Hook.Start];
        // Count is read afresh, so behaviours enlisted by a start hook start in this same pass.
        for (var i = 0; i < waiting.Count; i++)
        {
            var behaviour = waiting[i];
            behaviour.Listings &= ~Bit(Hook.Start);
            if (behaviour.IsRunning)
            {
                // Set before the call, so that re-enabling within the hook cannot queue a second
                // start.
                behaviour.IsStarted = true;
                behaviour.Call(Hook.Start);
            }
        }

        waiting.Clear();
    }

    public void Run(Hook hook)
    {
        var list = lists[(int)hook];
        var needsStart = hook <= Hook.LateFrame;
        // Behaviours enlisted during the walk wait for the next run.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var behaviour = list[i];
            if (behaviour.IsRunning && !(needsStart && (behaviour.Listings & Bit(Hook.Start)) != 0))
            {
                behaviour.Call(hook);
            }
        }
    }

    public void Condemn(Entity entity) => condemned.Enqueue(entity);

    public void RunDestructions()
    {
        // Also takes entities condemned by the destructions themselves.
        while (condemned.TryDequeue(out var entity))
        {
            entity.DestroyNow();
        }

        for (var hook = Hook.Physics; hook <= Hook.Quit; hook++)
        {
            DropStopped(hook);
        }
    }

    private void DropStopped(Hook hook)
    {
        var list = lists[(int)hook];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsRunning)
            {
                // Closes gaps in order: A, B, C with B stopped becomes A, C, and kept ends at 2.
                list[kept++] = list[i];
            }
            else
            {
                list[i].Listings &= ~Bit(hook);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static int Bit(Hook hook) => 1 << (int)hook;
}
