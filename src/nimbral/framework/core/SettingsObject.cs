namespace DavodEdiraz;

public static class SettingsObjectConstants
{
    public const string SettingsDirectory = "Settings";
}

/// <summary>
/// A manager whose public fields are its settings. It is loaded on first use from the resource "Settings/" plus its type's
/// name, or made with its defaults when that does not ship, and then lives as long as the runtime.
/// </summary>
public abstract class SettingsObject<T> : Asset, IInitializable
    where T : SettingsObject<T>, new()
{
    public static T Instance
    {
        get
        {
            var slot = Runtime.Current.Get<Slot>();
            if (slot.Instance == null)
            {
                // Stored first, so that Init and whatever it calls may read Instance.
                slot.Instance = Load();
                slot.Instance.Init();
            }

            return slot.Instance;
        }
    }

    public bool IsInitialized { get; protected set; }

    public static T Load() => LoadFromResources() ?? Create();

    /// <summary>Whether the asset ships. Optional services are off without theirs.</summary>
    public static bool Exists() => LoadFromResources() != null;

    /// <summary>Ships the asset, in place of any other of this type. It must come before the first use.</summary>
    public static void Ship(Func<T> make) => Assets.Register(GetResourcesPath(), make);

    public abstract void Init();

    private static T? LoadFromResources() => Assets.Load<T>(GetResourcesPath());

    private static string GetResourcesPath() => $"{SettingsObjectConstants.SettingsDirectory}/{typeof(T).Name}";

    private static T Create() => SettingsAssetCreator.CreateInstance<T>();

    private sealed class Slot
    {
        public T? Instance { get; set; }
    }
}
