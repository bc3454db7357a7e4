/// <summary>An on/off switch whose knob slides across before its track changes colour. Quick presses queue up.</summary>
public sealed class SwitchButton : Behaviour
{
    public Color onColor = Color.Hex(0x11F26C);
    public Color offColor = Color.Hex(0x778291);
    public required Node circle;
    public required Vector2 onCirclePos;
    public required Vector2 offCirclePos;
    public float moveTime = 0.2f;
    public Ease ease = Ease.OutCubic;

    private Picture image = null!;
    private Sequence? seq;
    private bool isOn;

    public void Init(bool isOn)
    {
        image = Node.Get<Picture>();
        Slide(isOn);
    }

    public void Switch() => Slide(!isOn);

    /// <summary>
    /// The state changes at once while the motion may wait its turn, so two quick presses cancel
    /// out even before the knob has moved.
    /// </summary>
    private void Slide(bool on)
    {
        isOn = on;
        // A sequence still playing is extended, and a finished one is replaced. Each queued step
        // keeps its own value of on, so the track takes the colour of that press and not of the
        // latest.
        seq = (seq is { IsPlaying: true } ? seq : new Sequence())
            .Then(circle.MoveLocalTo(new Vector3(on ? onCirclePos : offCirclePos, 0), moveTime, ease))
            .Call(() => image.Color = on ? onColor : offColor);
    }
}
