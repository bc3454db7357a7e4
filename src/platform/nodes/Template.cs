namespace Truffeline.Platform;

/// <summary>A subtree that belongs to no scene, kept as the recipe that builds it.</summary>
public sealed class Template(Func<Node> build) : Asset
{
    /// <summary>Builds a fresh subtree, with its own local pose, under a parent or in the active scene.</summary>
    public Node Spawn(Node? parent = null) => Node.Place(build(), parent);
}
