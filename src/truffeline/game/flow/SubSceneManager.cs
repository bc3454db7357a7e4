/*
 * Counts the scenes laid additively over the making scene, switching the listed nodes off at each
 * such load and on again when the count returns to zero.
 */
using Kestrow;

/// <summary>Hides the making scene for as long as the showcase, the store or the item list lies over it.</summary>
public sealed class SubSceneManager : SingletonBehaviour<SubSceneManager>
{
    public List<Node> SceneObject = [];

    private int subsceneCount;

    public void ObjSetActive(bool flag) => SceneObject.ForEach(node => node.Active = flag);

    public void OnSceneLoaded(Scene scene, SceneMode mode)
    {
        if (mode == SceneMode.Additive)
        {
            ObjSetActive(false);
            subsceneCount++;
        }
    }

    public void OnSceneUnloaded(Scene scene)
    {
        // The count drops only for these three names, as && skips the decrement otherwise. With
        // two of them open it goes from 2 to 1, and the nodes stay hidden until 0.
        if (scene.Name is SceneNames.ItemList or SceneNames.Store or SceneNames.Showcase && --subsceneCount == 0)
        {
            ObjSetActive(true);
        }
    }

    protected override void Init()
    {
        Scenes.Loaded += OnSceneLoaded;
        Scenes.Unloaded += OnSceneUnloaded;
    }

    protected override void OnDestroy()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Unloaded -= OnSceneUnloaded;
    }
}
