/// <summary>The two ways in which parts of the interface call attention to themselves.</summary>
public static class PopMotions
{
    /// <summary>Shows the node at no size, and gives the tween that grows it.</summary>
    public static Tween GrowIn(this Node node, Vector3 scale, float seconds, Ease ease = Ease.OutBack)
    {
        node.ShowShrunk();
        return node.ScaleTo(scale, seconds, ease);
    }

    /// <summary>Swells beyond a scale and settles on it, each in half the time.</summary>
    public static Sequence Swell(this Node node, Vector3 scale, float rate, float seconds) =>
        new Sequence().Then(node.ScaleTo(scale * rate, seconds / 2)).Then(node.ScaleTo(scale, seconds / 2));

    public static void ShowShrunk(this Node node)
    {
        node.LocalScale = Vector3.Zero;
        node.Active = true;
    }
}
