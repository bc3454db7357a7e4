namespace Truffeline.Platform;

public sealed partial class Node
{
    /// <summary>The node's first behaviour of a type, which it must have.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The node's first behaviour of a type, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (var behaviour in behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest behaviour of a type on this node or above it, or null.</summary>
    public T? FindAbove<T>()
        where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first behaviour of a type on this node or, depth first, below it; or null.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].Active ? children[i].FindBelow<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every behaviour of a type on this node and below it, depth first.</summary>
    public IEnumerable<T> AllBelow<T>(bool includeInactive = false) =>
        Subtree(includeInactive).SelectMany(node => node.behaviours.OfType<T>());

    /// <summary>This node and those below it, depth first.</summary>
    public IEnumerable<Node> Subtree(bool includeInactive = false)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || node.children[i].Active)
                {
                    pending.Push(node.children[i]);
                }
            }
        }
    }

    /// <summary>The node at a path of names such as "Panel/Title", which must exist. It may be inactive.</summary>
    public Node Descendant(string path) => path.Split('/').Aggregate(this, (node, name) =>
        node.children.Find(child => child.Name == name) ?? throw new InvalidOperationException($"{node} has no \"{name}\"."));
}
