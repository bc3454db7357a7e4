/// <summary>The turning ring under a tool, which closes in during the wait before the tool starts to emit.</summary>
public sealed class EmitCircle : Behaviour
{
    public float rotateTime = 3;
    public Color waitColor = Color.White;
    public Color emitColor = Color.White;

    /// <summary>How many times its own size the ring starts at.</summary>
    public float waitTimeScaleRate = 2;

    private Vector3 defaultScale;
    private float waitTimeForEmit;
    private MeshView renderer = null!;
    private Sequence? seq;

    public void Init(float waitTimeForEmit)
    {
        this.waitTimeForEmit = waitTimeForEmit;
        renderer = Node.Get<MeshView>();
        defaultScale = Node.LocalScale;
        EmitEnd();
    }

    public void WaitEmitStart()
    {
        Node.Active = true;
        seq?.Kill();
        seq = Node.ScaleTo(defaultScale, waitTimeForEmit, Ease.InSine).Call(() => renderer.Tint = emitColor);
    }

    public void EmitEnd()
    {
        seq?.Kill();
        Node.Active = false;
        Node.LocalScale = defaultScale * waitTimeScaleRate;
        renderer.Tint = waitColor;
    }

    protected override void OnFrame() => Node.LocalAngles += Vector3.UnitY * (360 / rotateTime * GameTime.Delta);
}
