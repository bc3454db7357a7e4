/*
 * Queues scene loads and unloads and carries them out in order when ApplyChanges is called. A
 * background load is advanced there too, and joins the same queue as an ordinary single load once
 * done. Changes run guarded, so an exception is logged and the next change still runs.
 */
namespace Truffeline.Platform;

/// <summary>Holds a runtime's scenes and carries out the changes asked of <see cref="Scenes"/>.</summary>
internal sealed class SceneDirector
{
    private readonly Dictionary<string, Action<Scene>> builders = [];
    private readonly Queue<Action> changes = new();
    private BackgroundLoad? background;

    public SceneDirector()
    {
        Active = Scene.Unnamed();
        All = [Lasting, Active];
    }

    public event Action<Scene, SceneMode>? Loaded;

    public event Action<Scene>? Unloaded;

    public Scene Lasting { get; } = Scene.Unnamed();

    public Scene Active { get; private set; }

    public List<Scene> All { get; }

    public void Define(string name, Action<Scene> build) => builders[name] = build;

    public Scene? Named(string name)
    {
        foreach (var scene in All)
        {
            // Lasting shares its empty name with the first active scene, so it is excluded by
            // identity.
            if (scene.Name == name && scene != Lasting)
            {
                return scene;
            }
        }

        return null;
    }

    public void Load(string name, SceneMode mode)
    {
        // The builder is looked up at the request, so defining the name anew later does not affect
        // a queued load.
        if (builders.TryGetValue(name, out var build))
        {
            changes.Enqueue(() => Open(name, build, mode));
        }
        else
        {
            Log.Error($"There is no scene named \"{name}\".");
        }
    }

    /// <summary>
    /// A second call replaces a load still in progress. The name is not checked until the load is
    /// done.
    /// </summary>
    public BackgroundLoad LoadInBackground(string name) => background = new BackgroundLoad(name);

    public void Unload(string name) => changes.Enqueue(() =>
    {
        if (Named(name) is { } scene && scene != Active)
        {
            Close(scene);
        }
    });

    /// <summary>Also applies what the changes themselves ask for, so a scene and its overlay appear together.</summary>
    public void ApplyChanges()
    {
        // When free to activate, progress goes 0.3, 0.6, 0.9, 1, so the fourth call queues the
        // load and the loop below opens it at once.
        background?.Advance();
        if (background is { IsDone: true })
        {
            Load(background.SceneName, SceneMode.Single);
            background = null;
        }

        while (changes.TryDequeue(out var change))
        {
            Guard(change);
        }
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    private void Open(string name, Action<Scene> build, SceneMode mode)
    {
        if (mode == SceneMode.Additive && Named(name) is not null)
        {
            return;
        }

        var scene = new Scene(name);
        if (mode == SceneMode.Single)
        {
            // Set before the old scenes close, so whatever runs during their closing already sees
            // the new active scene.
            Active = scene;
            // The list is copied because Close removes from All; the latest scenes close first.
            foreach (var old in All.Where(old => old != Lasting).Reverse().ToList())
            {
                Close(old);
            }
        }

        All.Add(scene);
        build(scene);
        scene.Open();
        Loaded?.Invoke(scene, mode);
    }

    private void Close(Scene scene)
    {
        scene.Close();
        All.Remove(scene);
        if (scene.Name.Length > 0)
        {
            // Guarded separately, so a failing handler cannot keep the remaining scenes from
            // closing or the new one from opening.
            Guard(() => Unloaded?.Invoke(scene));
        }
    }
}
