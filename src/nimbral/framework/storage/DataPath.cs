namespace DavodEdiraz.Storages;

/// <summary>The folder under which storage folders are made.</summary>
public interface DataPath
{
    string Path { get; }
}

/// <summary>The player's data folder.</summary>
public sealed class EnginePersistentDataPath : DataPath
{
    public static readonly EnginePersistentDataPath Instance = new();

    public string Path => System.IO.Path.GetFullPath(Runtime.Current.DataFolder);
}
