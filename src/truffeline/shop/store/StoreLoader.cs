using Kestrow;

/// <summary>The way into the store.</summary>
public sealed class StoreLoader : Singleton<StoreLoader>
{
    public static bool IsEnabled => MyABTestManager.Instance.GetBool("is_enable_interior");

    /// <summary>Lays the store over the making scene; false when it is switched off or another scene is active.</summary>
    public bool Load()
    {
        if (!IsEnabled || Scenes.Active.Name != SceneNames.Main)
        {
            return false;
        }

        Scenes.Load(SceneNames.Store, SceneMode.Additive);
        return true;
    }
}
