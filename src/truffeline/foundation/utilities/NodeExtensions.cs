public static class NodeExtensions
{
    /// <summary>Puts a node and everything below it, active or not, on a layer.</summary>
    public static void SetLayerRecursively(this Node node, int layer)
    {
        foreach (var member in node.Subtree(includeInactive: true))
        {
            member.Layer = layer;
        }
    }
}
