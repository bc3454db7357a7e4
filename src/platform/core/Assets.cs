namespace Truffeline.Platform;

/// <summary>The resources that ship with the game, by path. Each is made on its first load and kept for the runtime.</summary>
public static class Assets
{
    private static Dictionary<string, Lazy<object>> Entries => Runtime.Current.Get<Shelf>().Entries;

    /// <summary>Ships a resource, in place of any other at that path.</summary>
    public static void Register(string path, Func<object> make) => Entries[path] = new Lazy<object>(make);

    public static void Remove(string path) => Entries.Remove(path);

    /// <summary>The resource at a path, or null when there is none or it is of another type.</summary>
    public static T? Load<T>(string path)
        where T : class => Entries.GetValueOrDefault(path)?.Value as T;

    private sealed class Shelf
    {
        public Dictionary<string, Lazy<object>> Entries { get; } = [];
    }
}
