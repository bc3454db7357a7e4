namespace Truffeline.Platform;

/// <summary>
/// A node's rectangle, held by anchors to the nearest rectangle above it. The node's origin is the pivot, and its local
/// position is the only record of where that is, so moving the node and moving the rectangle are the same thing.
/// </summary>
public sealed class UiRect : Behaviour
{
    private static readonly Vector2 Middle = new(0.5f);

    // The point of the parent that the anchored position is measured from.
    private Vector2 anchorPoint;

    /// <summary>The lower left anchor, in shares of the parent. Changing it keeps the anchored position and size delta.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>Where the node's origin is, in shares of the rectangle.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.AsVector2() - anchorPoint;
        set => Node.LocalPosition = new Vector3(anchorPoint + value, Node.LocalPosition.Z);
    }

    /// <summary>The lower left corner's offset from its anchor. Setting it leaves the opposite corner where it is.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The size as laid out, before scaling.</summary>
    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta = value - ParentArea.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Area { get; private set; }

    public UiRect? Parent => Node.Parent?.FindAbove<UiRect>();

    /// <summary>The upright bounds in canvas units.</summary>
    public Rect WorldBounds => Area.Transform(ToCanvas);

    /// <summary>The upright bounds in display pixels.</summary>
    public Rect ScreenBounds => Area.Transform(ToCanvas * Matrix3x2.CreateScale(Ui.PixelsPerUnit));

    internal Matrix3x2 ToCanvas
    {
        get
        {
            ref readonly var world = ref Node.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    private Rect ParentArea => Parent?.Area ?? new Rect(-Canvas.Size / 2, Canvas.Size);

    /// <summary>A point of the canvas in the node's own space; not a number while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(canvasPoint, inverse) : Vector2.NaN;

    public bool Contains(Vector2 canvasPoint) => Area.Contains(ToLocal(canvasPoint));

    /// <summary>Fits the topmost rectangles of a subtree to what is now above them.</summary>
    /// <param name="keepPose">They stay where they are, rather than following their anchors.</param>
    internal static void FitWithin(Node node, bool keepPose = false)
    {
        if (node.Find<UiRect>() is { } rect)
        {
            rect.Fit(keepPose);
        }
        else
        {
            FitChildren(node, keepPose);
        }
    }

    internal override void OnAdded() => Fit(keepPose: false);

    private static void FitChildren(Node node, bool keepPose)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            FitWithin(node.Children[i], keepPose);
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
        {
            return;
        }

        setting = value;
        if (Node is not null)
        {
            Fit(keepPose: false);
        }
    }

    private void Fit(bool keepPose)
    {
        var (parent, span, anchored) = (ParentArea, AnchorMax - AnchorMin, AnchoredPosition);
        anchorPoint = parent.At(AnchorMin + span * Pivot);
        if (!keepPose)
        {
            AnchoredPosition = anchored;
        }

        var size = parent.Size * span + SizeDelta;
        Area = new Rect(-size * Pivot, size);
        FitChildren(Node, keepPose: false);
    }
}
