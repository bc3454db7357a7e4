namespace Truffeline.Desktop;

/// <summary>
/// Collects garbage between stages, where a pause is not seen. Left to itself the collector would stall some frame of the
/// next stage instead, and would keep the remains of many stages first.
/// </summary>
public static class MemorySweeper
{
    /// <summary>Sweeps whenever the current runtime has unloaded its main scene or its showcase.</summary>
    public static void Install() => Scenes.Unloaded += static scene =>
    {
        if (scene.Name is SceneNames.Main or SceneNames.Showcase)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    };
}
