/// <summary>Pops a button in and out, and makes it pulse to invite a press.</summary>
public sealed class ButtonEmphasizer : Behaviour
{
    public float expandRate = 1.2f;
    public float expandTime = 0.15f;
    public float shrinkTime = 0.15f;
    public float shakeSpan = 0.8f;
    public float appearTime = 0.8f;
    public float disAppearTime = 0.3f;

    private Sequence? seq;
    private Sequence? transition;
    /// <summary>
    /// The resting scale, which the pulse returns to and the pop-in grows to.
    /// </summary>
    private Vector3 defaultScale;
    private bool isEmphasizing;
    private bool isInit;

    public void StartButtonEmphasize()
    {
        Init();
        // A second start would read a scale from the middle of a pulse as the resting one, and
        // leave the first loop running.
        if (isEmphasizing)
        {
            return;
        }

        isEmphasizing = true;
        defaultScale = Node.LocalScale;
        seq = new Sequence()
            .Then(Node.ScaleTo(defaultScale * expandRate, expandTime, Ease.Linear))
            .Then(Node.ScaleTo(defaultScale, shrinkTime, Ease.Linear))
            .Wait(shakeSpan)
            .Loop();
    }

    public void StopButtonEmpasize()
    {
        Init();
        if (!isEmphasizing)
        {
            return;
        }

        isEmphasizing = false;
        Node.LocalScale = defaultScale;
        seq?.Kill();
    }

    /// <summary>
    /// BeginTransition runs before GrowIn is evaluated, so the resting scale is recorded before the
    /// node shrinks to zero. The pulse starts only after the growth, since it takes the scale it
    /// finds as the resting one.
    /// </summary>
    public void Appear(bool isEmphasize) =>
        BeginTransition().Then(Node.GrowIn(defaultScale, appearTime)).Call(isEmphasize ? StartButtonEmphasize : null);

    /// <summary>
    /// The node is deactivated once the shrink ends, and the sequence is returned so that a caller
    /// can add steps.
    /// </summary>
    public Sequence DisAppear() =>
        BeginTransition().Then(Node.ScaleTo(0, disAppearTime, Ease.InBack)).Call(() => Node.Active = false);

    /// <summary>
    /// Records the scale once only, so a later call on a shrunken button cannot replace it.
    /// </summary>
    private void Init()
    {
        if (!isInit)
        {
            defaultScale = Node.LocalScale;
            isInit = true;
        }
    }

    // A pop-in that outlived the shrink would set a hidden button pulsing.
    private Sequence BeginTransition()
    {
        StopButtonEmpasize();
        transition?.Kill();
        return transition = new Sequence();
    }
}
