using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>The solid piece in a mold: hidden until the mold is full, held until it is released, then a free body.</summary>
public sealed class Chocolate : Behaviour
{
    public SkinItem item;
    public float releaseVel = 20;
    public float releaseAngularVelMax = 10;

    /// <summary>The local position to which it slides as its mold wears.</summary>
    public Vector3 damagedPos;
    public float fixPosTime = 0.5f;
    public Ease fixPosEase = Ease.OutQuad;
    public float fixedHeight = 0.5f;

    /// <summary>The angles at which its sheet faces up.</summary>
    public Vector3 fixedAngle = new(0, 0, 180);
    public float fixrRotateTime = 0.1f;

    /// <summary>Marks the spot over which it is set upright; without it, the spot where it left the mold.</summary>
    public Node? releasePos;
    public SheetOnChocolate? sheet;
    public MeshView? chocolateRenderer;

    private Node releasedParent = null!;
    private Node? defaultParent;
    private Vector3 defaultPosition;
    private Vector3 defaultAngle;
    private Vector3 releaseBasePos;
    private Vector3 releaseAngularVelVec;
    private Body rb = null!;

    public SkinItem Item => item;

    /// <summary>Whether a place in the box has taken it.</summary>
    public bool IsSucked { get; private set; }

    public bool IsSheetAvailable => sheet is not null;

    public void Init(Node releasedParent)
    {
        this.releasedParent = releasedParent;
        (defaultParent, defaultPosition, defaultAngle) = (Node.Parent, Node.LocalPosition, Node.LocalAngles);
        rb = Node.Get<Body>();
        rb.MaxSpin = releaseAngularVelMax;
        sheet?.Init();
    }

    public void MyReset()
    {
        Node.Reparent(defaultParent);
        (Node.LocalPosition, Node.LocalAngles) = (defaultPosition, defaultAngle);
        IsSucked = false;
        SetActive(false);
        rb.Frozen = Freeze.All;
        releaseAngularVelVec = Dice.Between(0, releaseAngularVelMax) * Vector3Extentions.RandomVec();
    }

    public void SetActive(bool flag) => Node.Active = flag;

    /// <param name="t">The share of its mold's hit points that is gone.</param>
    public void SetPos(float t) => Node.LocalPosition = Vector3.Lerp(defaultPosition, damagedPos, MyEase.InQuad(t));

    public Vector3 GetPos() => Node.Position;

    public void Release()
    {
        releaseBasePos = (releasePos ?? Node).Position;
        Node.Reparent(releasedParent);
        VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.NotificationWarning);
        new Sequence(this).Call(() =>
            (rb.Frozen, rb.Velocity, rb.Spin) = (Freeze.None, new(0, -releaseVel, 0), releaseAngularVelVec));
    }

    /// <summary>Lifts it back over the spot it fell from, turns it upright and lets it settle.</summary>
    public void FixPos()
    {
        Stop(Freeze.All);
        new Sequence()
            .Then(Node.MoveTo(releaseBasePos with { Y = Node.Position.Y + fixedHeight }, fixPosTime, fixPosEase))
            .With(Node.TurnTo(fixedAngle, fixPosTime, fixPosEase))
            .Call(() => Stop(Freeze.None));
    }

    public Sequence FixAngle(Sequence? seq) => (seq ?? new Sequence()).Then(Node.TurnLocalTo(fixedAngle, fixrRotateTime));

    public void SetSheetTexture(Texture texture) => sheet?.SetTexture(texture);

    public Texture? GetSheetTexture() => sheet?.GetTexture();

    public void ShowSheet() => sheet?.ShowSheet();

    public void SetSheetEffect(Template? effect)
    {
        if (sheet is not null && effect is not null && chocolateRenderer is not null)
        {
            effect.Spawn(Node).Get<ParticleEmitter>().Shape = EmitterShape.Surface(chocolateRenderer);
        }
    }

    public void OnSucked() => IsSucked = true;

    public void RemoveRigidbody() => rb.Destroy();

    private void Stop(Freeze frozen) => (rb.Frozen, rb.Velocity, rb.Spin) = (frozen, Vector3.Zero, Vector3.Zero);
}
