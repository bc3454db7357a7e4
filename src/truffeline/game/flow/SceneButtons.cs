/// <summary>For a button that lays a scene over the others.</summary>
public sealed class AddScene : Behaviour
{
    public required string sceneName;

    public void SceneAdd() => Scenes.Load(sceneName, SceneMode.Additive);
}

/// <summary>For a button that replaces the loaded scenes.</summary>
public sealed class ChangeScene : Behaviour
{
    public required string sceneName;

    public void Change() => Scenes.Load(sceneName);
}

/// <summary>For a button that takes a scene away.</summary>
public sealed class UnloadScene : Behaviour
{
    public required string sceneName;

    public void Unload() => Scenes.Unload(sceneName);
}
