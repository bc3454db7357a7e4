namespace Truffeline.Platform;

public enum SceneMode
{
    /// <summary>The scene replaces all others and becomes the active one.</summary>
    Single,

    /// <summary>The scene joins the others, unless it is among them already.</summary>
    Additive,
}

/// <summary>Loads and unloads scenes by name. Every change takes effect at the end of the frame.</summary>
public static class Scenes
{
    /// <summary>Raised after the scene's create hooks.</summary>
    public static event Action<Scene, SceneMode> Loaded
    {
        add => Director.Loaded += value;
        remove => Director.Loaded -= value;
    }

    public static event Action<Scene> Unloaded
    {
        add => Director.Unloaded += value;
        remove => Director.Unloaded -= value;
    }

    /// <summary>The scene last loaded singly; before the first, a nameless one.</summary>
    public static Scene Active => Director.Active;

    /// <summary>The loaded scenes in load order, after the one that holds the nodes that outlive them.</summary>
    public static IReadOnlyList<Scene> All => Director.All;

    private static SceneDirector Director => Runtime.Current.Scenes;

    /// <summary>Names the builder that fills a scene. No hook runs before it has returned.</summary>
    public static void Define(string name, Action<Scene> build) => Director.Define(name, build);

    public static void Load(string name, SceneMode mode = SceneMode.Single) => Director.Load(name, mode);

    public static void Reload() => Load(Active.Name);

    public static BackgroundLoad LoadInBackground(string name) => Director.LoadInBackground(name);

    public static void Unload(string name) => Director.Unload(name);

    public static bool IsLoaded(string name) => Director.Named(name) is not null;

    /// <summary>The first behaviour of a type, or of a subclass, on a running node; or null.</summary>
    public static T? Find<T>()
        where T : class
    {
        foreach (var scene in Director.All)
        {
            foreach (var root in scene.RootList)
            {
                if (root.IsRunning && root.FindBelow<T>() is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    public static IEnumerable<T> FindAll<T>() =>
        All.SelectMany(scene => scene.Roots).Where(root => root.IsRunning).SelectMany(root => root.AllBelow<T>());
}
