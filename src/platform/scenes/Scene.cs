namespace Truffeline.Platform;

/// <summary>Nodes that are loaded and unloaded together.</summary>
[Shared]
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    /// <summary>False while the scene is being built, and again once it is unloaded.</summary>
    public bool IsLoaded { get; private set; }

    public IReadOnlyList<Node> Roots => RootList;

    internal List<Node> RootList { get; } = [];

    /// <summary>Makes a node the scene's last root, keeping its local pose, and returns it.</summary>
    public Node Add(Node node)
    {
        node.Link(null, this);
        node.Refresh();
        return node;
    }

    public Node Add(string name, Vector3 position = default) => Add(new Node(name) { LocalPosition = position });

    internal static Scene Unnamed() => new("") { IsLoaded = true };

    internal void Open()
    {
        IsLoaded = true;
        Node.RefreshTogether([.. RootList]);
    }

    internal void Close()
    {
        IsLoaded = false;
        Node.RefreshTogether([.. RootList]);
        while (RootList.Count > 0)
        {
            RootList[0].DestroyNow();
        }
    }
}
