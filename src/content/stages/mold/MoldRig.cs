namespace Truffeline.Content;

/// <summary>The molds of a stage, for the stations that come after the pouring.</summary>
[Copied]
public sealed class MoldRig
{
    /// <summary>Its node carries the whole tray, and has its origin in the middle of the tray's top.</summary>
    public required MoldManager Molds { get; init; }

    /// <summary>The tray's width, thickness and depth. It rests on the worktop.</summary>
    public required Vector3 Size { get; init; }

    /// <summary>Raised for each mold as the stage is set up, so that it can be fitted out further.</summary>
    public event Action<Mold>? MoldBuilt;

    public Node Tray => Molds.Node;

    /// <summary>The node under which the pieces are put when they leave the molds.</summary>
    public Node Released => Molds.releasedChocolateParent;

    internal Node Finish(Mold mold)
    {
        MoldBuilt?.Invoke(mold);
        return mold.Node;
    }
}
