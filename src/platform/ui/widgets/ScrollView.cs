namespace Truffeline.Platform;

/// <summary>A viewport whose content, a child of it, is dragged about and glides on when let go.</summary>
public class ScrollView : UiBehaviour, IUiLayout, IDragListener
{
    private const float SpeedKeptPerSecond = 0.05f;
    private const float RestingSpeed = 10;
    private const float SpeedSmoothing = 0.35f;
    private const float WheelStep = 140;

    // A position asked for just after the content was refilled must hold for the content's new size.
    private Vector2? askedPosition;
    private bool isArranged;

    public required UiRect Content { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; }

    /// <summary>The content's speed in canvas units a second.</summary>
    [field: Transient]
    public Vector2 Velocity { get; set; }

    [field: Transient]
    public bool IsDragging { get; private set; }

    /// <summary>From (0, 0), which shows the content's lower left, to (1, 1). Setting it stops the glide.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Slack.X > 0 ? Offset.X / Slack.X : 0, Slack.Y > 0 ? Offset.Y / Slack.Y : 0);
        set
        {
            (askedPosition, isArranged, Velocity) = (value, false, Vector2.Zero);
            ScrollTo(value * Slack);
        }
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>How much larger the content is than the viewport.</summary>
    private Vector2 Slack => Content.Size - Rect.Size;

    /// <summary>How far into the content the viewport's lower left corner is.</summary>
    private Vector2 Offset => Rect.Area.Min - Content.Area.Min - Content.Node.LocalPosition.AsVector2();

    public void Arrange()
    {
        ScrollTo(askedPosition * Slack ?? Offset);
        isArranged = true;
    }

    public virtual void OnDragStart(UiPointer pointer) => (IsDragging, Velocity) = (true, Vector2.Zero);

    public virtual void OnDrag(UiPointer pointer)
    {
        var moved = (Rect.ToLocal(pointer.Position) - Rect.ToLocal(pointer.Position - pointer.Delta)) * Axes;
        if (float.IsFinite(moved.X))
        {
            Velocity = Vector2.Lerp(Velocity, moved / GameTime.FrameSeconds, SpeedSmoothing);
            MoveContent(moved);
        }
    }

    public virtual void OnDragEnd(UiPointer pointer) => IsDragging = false;

    internal void Roll(float notches)
    {
        Velocity = Vector2.Zero;
        MoveContent((Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * WheelStep);
    }

    protected override void OnFrame()
    {
        askedPosition = isArranged ? null : askedPosition;
        if (IsDragging || Velocity == Vector2.Zero)
        {
            return;
        }

        var before = Offset;
        MoveContent(Velocity * GameTime.FrameSeconds);
        var isSpent = Vector2.Distance(Offset, before) < RestingSpeed * GameTime.FrameSeconds;
        Velocity *= isSpent ? 0 : MathF.Pow(SpeedKeptPerSecond, GameTime.FrameSeconds);
    }

    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    private void MoveContent(Vector2 distance)
    {
        askedPosition = null;
        ScrollTo(Offset - distance);
    }

    // Content that fits the viewport is aligned in it by its pivot.
    private void ScrollTo(Vector2 offset)
    {
        var aligned = Slack * Content.Pivot;
        var allowed = new Vector2(Limit(offset.X, Slack.X, aligned.X), Limit(offset.Y, Slack.Y, aligned.Y));
        Content.Node.LocalPosition += new Vector3((Offset - allowed) * Axes, 0);

        static float Limit(float offset, float slack, float aligned) =>
            slack > 0 && !float.IsNaN(offset) ? Math.Clamp(offset, 0, slack) : aligned;
    }
}
