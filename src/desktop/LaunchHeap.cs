using System.Runtime;

namespace Truffeline.Desktop;

/// <summary>
/// Keeps the collector out of a launch, up to its first screen after the title card. The launch's spare cores fill the
/// heap with meshes and pictures while the game's thread makes its first screens, and with the small youngest generation
/// that play wants, the collections that this would set off stop the game's thread some fifteen times.
/// </summary>
public static class LaunchHeap
{
    /// <summary>About twice what a launch with the save of a whole campaign allocates before its first screen.</summary>
    public const long Room = 128L << 20;

    /// <summary>
    /// Asks the collector for room to allocate without collecting. It collects once to make it, on a heap with next to
    /// nothing in it yet. What allocates beyond the room sets off a collection as usual, and ends the hold.
    /// </summary>
    public static bool Hold(long room = Room)
    {
        try
        {
            return GC.TryStartNoGCRegion(room);
        }
        catch (Exception failure) when (failure is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // Already held, or more than the collector can give: the launch goes on collecting as usual.
            return false;
        }
    }

    /// <summary>Lets the collector collect again, as usual, if the hold is still on, and collects what the launch left.</summary>
    public static void Release()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The room ran out, and the collector has taken over already.
            return;
        }

        // Left to itself, the collector would let the youngest generation grow as large as the room again before it next
        // collected, in one pause of 50-60 ms on the first screen. Collected now, in some 20 ms, the generation is back to its
        // usual budget.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }
}
