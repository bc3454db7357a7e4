namespace DavodEdiraz;

/// <summary>Makes settings assets in memory, with the defaults of their code.</summary>
public static class SettingsAssetCreator
{
    public static T CreateInstance<T>()
        where T : Asset, new() => new() { Name = typeof(T).Name };

    public static T CreateAsset<T>(string directoryPath)
        where T : Asset, new()
    {
        var asset = CreateInstance<T>();
        Log.Info($"Creating {asset.Name} asset at {directoryPath}.");
        return asset;
    }
}

public static class EditorUtil
{
    public static T CreateSettingsAsset<T>(string path)
        where T : Asset, new() => SettingsAssetCreator.CreateAsset<T>(path);
}

/// <summary>Marks the node from which an editor takes store screenshots. In the game it does nothing.</summary>
public sealed class EditorScreenshotMaker : Behaviour;
