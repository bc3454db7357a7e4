/// <summary>
/// The turning ring that closes in during the wait before a tool starts to emit. It shows from the start of the wait until the
/// emission ends. Given a place to look down from, it lies on the surface below, where the tool's topping will land, and over
/// empty space it goes on under that place at the height it last had.
/// </summary>
public sealed class EmitCircle : Behaviour
{
    private const float Reach = 30;

    public float rotateTime = 3;
    public Color waitColor = Color.White;
    public Color emitColor = Color.White;

    /// <summary>How many times its own size the ring starts at.</summary>
    public float waitTimeScaleRate = 2;

    /// <summary>Where the topping leaves the tool, from which the ring looks straight down; none keeps it where it is.</summary>
    public Node? castFrom;
    public LayerSet landsOn;

    /// <summary>How far above the surface it lies, so that the surface does not cut it.</summary>
    public float lift = 0.02f;

    private static readonly Quaternion Flat = Euler.ToRotation(90, 0, 0);

    private Vector3 defaultScale;
    private float waitTimeForEmit;
    private float spin;
    private Vector3 surfaceNormal = Vector3.UnitY;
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

    protected override void OnFrame()
    {
        spin = (spin + 360 / rotateTime * GameTime.Delta) % 360;
        if (castFrom is null)
        {
            Node.LocalAngles = Node.LocalAngles with { Y = spin };
        }
    }

    protected override void OnLateFrame()
    {
        if (castFrom is null)
        {
            return;
        }

        var down = new Ray(castFrom.Position, -Vector3.UnitY);
        if (Physics.Cast(down, out var hit, landsOn, Reach, withTriggers: false))
        {
            (Node.Position, surfaceNormal) = (hit.Point + hit.Normal * lift, hit.Normal);
        }
        else
        {
            Node.Position = castFrom.Position with { Y = Node.Position.Y };
        }

        Node.Rotation = Euler.ToRotation(Euler.Facing(surfaceNormal)) * Flat * Euler.ToRotation(0, spin, 0);
    }
}
