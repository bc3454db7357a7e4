using Kestrow;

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

    /// <summary>Moves a node along its parent's x and z, no further than the edges of a rectangle.</summary>
    public static void SlideWithin(this Node node, Vector2 offset, Vector2 rangeMin, Vector2 rangeMax) =>
        node.LocalPosition = MyLib.FixPos(node.LocalPosition + offset.ToXZVector3(), rangeMin, rangeMax, isXZ: true);
}
