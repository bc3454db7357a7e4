/// <summary>Slides into view and out again.</summary>
public sealed class Tray : Behaviour
{
    public Vector3 hidePos;
    public float appearTime = 0.3f;

    private Vector3 defaultPos;

    /// <summary>
    /// Records the place Appear slides back to, so it has to run before MyReset moves the tray to
    /// hidePos.
    /// </summary>
    public void Init() => defaultPos = Node.LocalPosition;

    public void MyReset() => Node.LocalPosition = hidePos;

    public Sequence Appear(Sequence? seq = null) => SlideTo(defaultPos, seq);

    public Sequence DisApprar(Sequence? seq = null) => SlideTo(hidePos, seq);

    /// <summary>
    /// Extends the caller's sequence, or starts a new one on null.
    /// </summary>
    private Sequence SlideTo(Vector3 place, Sequence? seq) =>
        (seq ?? new Sequence()).Then(Node.MoveLocalTo(place, appearTime, Ease.OutExpo));
}
