using Kestrow;

/// <summary>The way into the showcase.</summary>
public sealed class ShowcaseLoader : Singleton<ShowcaseLoader>
{
    /// <summary>Lays the showcase over the making scene; false when another scene is the active one.</summary>
    public bool Load()
    {
        if (Scenes.Active.Name != SceneNames.Main)
        {
            return false;
        }

        Scenes.Load(SceneNames.Showcase, SceneMode.Additive);
        return true;
    }
}
