namespace Truffeline.Platform;

/// <summary>
/// The root of a UI tree, covering the display. Wherever it hangs, it keeps its node posed so that world positions below
/// it are canvas units from the lower left corner.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 Size = new(1080, 1920);

    /// <summary>Higher orders are drawn later and touched first. Among equals, the one enabled last is on top.</summary>
    public int Order { get; set; }

    /// <summary>The camera in whose picture the canvas stands, or null to draw it over everything.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far from <see cref="Camera"/> it stands.</summary>
    public float Distance { get; set; } = 100;

    internal bool IsShown => Camera is null or { IsRunning: true };

    internal bool IsAbove(Canvas other) => (Camera is null, Order).CompareTo((other.Camera is null, other.Order)) > 0;

    internal override void OnAdded() => Pin();

    internal void Pin()
    {
        if (!Node.Rotation.IsIdentity)
        {
            Node.Rotation = Quaternion.Identity;
        }

        Node.LocalScale = Geometry.DivideOr(Vector3.One, Node.Parent?.WorldScale ?? Vector3.One, Vector3.One);
        Node.Position = new Vector3(Size / 2, 0);
    }

    protected override void OnEnable()
    {
        Pin();
        Runtime.Current.Get<CanvasStack>().Add(this);
    }

    protected override void OnDisable() => Runtime.Current.Get<CanvasStack>().Remove(this);
}
