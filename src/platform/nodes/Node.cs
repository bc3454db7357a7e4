namespace Truffeline.Platform;

/// <summary>
/// A thing in a scene: a pose, children and behaviours. A new node is dormant, so a whole tree can be built and wired
/// first; it starts running when it is put into a loaded scene or under a running node.
/// </summary>
public sealed partial class Node(string name = "Node") : Entity
{
    private readonly List<Node> children = [];
    private readonly List<Behaviour> behaviours = [];

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Null while the node is dormant.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Index it, rather than enumerating it, in code that runs every frame.</summary>
    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    } = true;

    /// <summary>Whether this node and all above it are active, in a loaded scene.</summary>
    public bool IsRunning { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings)
            {
                siblings.Remove(this);
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    /// <summary>How often the node has stopped running, by which a routine knows that its host was switched off.</summary>
    internal int Stops { get; private set; }

    private List<Node>? Siblings => IsAlive ? Parent?.children ?? Scene?.RootList : null;

    /// <summary>Adds a behaviour, whose create hook runs at once if the node is running.</summary>
    public T Add<T>(T behaviour)
        where T : Behaviour
    {
        if (behaviour.Node is not null)
        {
            throw new InvalidOperationException($"{behaviour} cannot be added to {this} as well.");
        }

        behaviour.Node = this;
        behaviours.Add(behaviour);
        behaviour.OnAdded();
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>Makes a node the last child, keeping its local pose, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.Link(this, Scene);
        UiRect.FitWithin(child);
        child.Refresh();
        return child;
    }

    public Node AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new Node(name) { LocalPosition = localPosition });

    /// <summary>Becomes the last child of a node, or with null a root of its scene, staying where it is in the world.</summary>
    public void Reparent(Node? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Link(parent, parent is null ? Scene : parent.Scene);
        SetWorldPose(position, rotation, scale);
        UiRect.FitWithin(this, keepPose: true);
        Refresh();
    }

    /// <summary>Takes the node out of its scene, to live as long as the runtime.</summary>
    public void OutliveScenes()
    {
        Reparent(null);
        Runtime.Current.Scenes.Lasting.Add(this);
    }

    /// <summary>
    /// Copies this subtree, with its local pose, under a parent or into the active scene. References within the subtree
    /// lead to the copies; other nodes, other behaviours and assets are shared.
    /// </summary>
    public Node Copy(Node? parent = null) => Place(NodeCopier.Copy(this), parent);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node Place(Node node, Node? parent) => parent?.AddChild(node) ?? Scenes.Active.Add(node);

    internal void Remove(Behaviour behaviour) => behaviours.Remove(behaviour);

    internal void Tell(Meeting meeting, Collider other)
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].IsRunning)
            {
                behaviours[i].Call(meeting, other);
            }
        }
    }

    internal void Link(Node? parent, Scene? scene)
    {
        // A late callback may name either end after it has gone. The dead stay out of the tree, and nothing lives under them.
        if (!IsAlive)
        {
            return;
        }

        if (parent is { IsAlive: false })
        {
            Destroy();
        }

        for (var above = parent; above is not null; above = above.Parent)
        {
            if (above == this)
            {
                throw new InvalidOperationException($"{this} cannot be put under itself.");
            }
        }

        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        MarkMoved();
    }

    /// <summary>Settles which nodes of the subtrees run, and only then calls hooks, which may look at any of them.</summary>
    internal static void RefreshTogether(ReadOnlySpan<Node> roots)
    {
        var changed = Runtime.Current.Get<ChangedBehaviours>();
        var first = changed.Count;
        foreach (var root in roots)
        {
            root.UpdateRunning(changed);
        }

        for (int i = first, end = changed.Count; i < end; i++)
        {
            changed[i].Refresh();
        }

        changed.RemoveRange(first, changed.Count - first);
    }

    internal void Refresh()
    {
        if (ShouldRun != IsRunning)
        {
            RefreshTogether([this]);
        }
    }

    internal override void DestroyNow()
    {
        if (IsAlive)
        {
            Active = false;
            Retire();
            (Parent?.children ?? Scene?.RootList)?.Remove(this);
        }
    }

    private bool ShouldRun => IsAlive && Active && (Parent?.IsRunning ?? Scene is { IsLoaded: true });

    private void UpdateRunning(List<Behaviour> changed)
    {
        if (ShouldRun == IsRunning)
        {
            return;
        }

        IsRunning = !IsRunning;
        Stops += IsRunning ? 0 : 1;
        changed.AddRange(behaviours);
        foreach (var child in children)
        {
            child.UpdateRunning(changed);
        }
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (var child in children)
        {
            child.SetScene(scene);
        }
    }

    private void Retire()
    {
        for (var i = 0; i < behaviours.Count; i++)
        {
            behaviours[i].Retire();
        }

        IsAlive = false;

        // A destroy hook may move other children away.
        for (var i = children.Count - 1; i >= 0; i = Math.Min(i, children.Count) - 1)
        {
            children[i].Retire();
        }
    }

    /// <summary>A stack shared by nested refreshes, so that switching nodes on and off allocates nothing.</summary>
    private sealed class ChangedBehaviours : List<Behaviour>;
}
