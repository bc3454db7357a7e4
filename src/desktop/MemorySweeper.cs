using Truffeline.Content;

namespace Truffeline.Desktop;

/// <summary>
/// Collects garbage between stages, where a pause is not seen. Left to itself the collector would stall some frame of the
/// next stage instead, and would keep the remains of many stages first.
/// </summary>
public static class MemorySweeper
{
    /// <summary>Sweeps whenever the current runtime has unloaded a scene that the game leaves between stages.</summary>
    public static void Install() => Scenes.Unloaded += static scene =>
    {
        if (Game.ScenesLeftBetweenStages.Contains(scene.Name))
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    };
}
