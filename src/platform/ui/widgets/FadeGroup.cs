namespace Truffeline.Platform;

/// <summary>Fades a whole subtree, and can take it out of play.</summary>
public sealed class FadeGroup : Behaviour
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false the subtree still stops touches, but answers none.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false touches pass through the subtree.</summary>
    public bool BlocksTouches { get; set; } = true;

    internal static bool AllowsInput(Node? node) =>
        node is null || (node.Find<FadeGroup>() is not { IsRunning: true, Interactable: false } && AllowsInput(node.Parent));
}
