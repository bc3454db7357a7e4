/// <summary>
/// Names the scenes for loading by name and for recognising unloaded ones.
/// </summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Main = "Main";
    public const string Showcase = "Showcase";
    public const string Store = "Store";
    public const string ItemList = "ItemList";
}
