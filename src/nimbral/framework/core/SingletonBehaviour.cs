namespace DavodEdiraz;

/// <summary>A behaviour of which there is exactly one: found or made on first use, and later ones remove themselves.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>, new()
{
    public static T Instance => CreateInstance()!;

    protected static T? instance
    {
        get => Runtime.Current.Get<Slot>().Instance;
        set => Runtime.Current.Get<Slot>().Instance = value;
    }

    public static bool IsInstantiated() => instance is { IsAlive: true };

    public static T? CreateInstance() => IsInstantiated() ? instance : instance = Scenes.Find<T>() ?? AddToScene();

    protected sealed override void OnCreate()
    {
        if (CheckInstance())
        {
            AwakeValidly();
        }
    }

    /// <summary>The set-up of the one that became the singleton.</summary>
    protected virtual void AwakeValidly()
    {
    }

    protected void DontDestroyOnLoad() => Node.OutliveScenes();

    private static T? AddToScene()
    {
        var name = typeof(T).Name;
        Log.Info($"Create singleton object: {name}");
        try
        {
            var created = new T();
            return Scenes.Active.Add(name).Add(created);
        }
        catch (Exception failure)
        {
            Log.Warning("Can't find singleton object: " + name);
            Log.Error($"Can't create singleton object: {name}\n{failure}");
            return null;
        }
    }

    private bool CheckInstance()
    {
        if (!IsInstantiated())
        {
            instance = (T)this;
        }
        else if (instance != this)
        {
            Enabled = false;
            Destroy();
        }

        return instance == this;
    }

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
