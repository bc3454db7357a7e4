using Kestrow;

/// <summary>The whisk: a body that takes its speed from a held finger, and so is stopped by the bowl.</summary>
public sealed class Mixer : Behaviour
{
    public float moveVel = 14000;

    /// <summary>The progress that a frame at unit speed makes.</summary>
    public float moveRateVel = 0.0005f;

    /// <summary>The end that stirs.</summary>
    public required Node topPos;
    public Vector3 disappearPos;
    public float disappearTime = 0.5f;

    private Body rb = null!;

    public void Init() => rb = Node.Get<Body>();

    public void MyReset()
    {
    }

    public Vector3 GetTopPos() => topPos.Position;

    public void MyUpdate(out float moveRateDelta)
    {
        moveRateDelta = 0;
        if (TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching)
        {
            var velocity = moveVel * GameTime.Delta * SwipeGetter.Instance.TouchDelta;
            rb.Velocity = velocity.ToXZVector3();
            moveRateDelta = (Math.Abs(velocity.X) + Math.Abs(velocity.Y)) * moveRateVel;
        }
    }

    public Sequence DisAppear(Sequence? seq)
    {
        rb.Velocity = Vector3.Zero;
        rb.Frozen = Freeze.All;
        return (seq ?? new Sequence()).Then(Node.MoveLocalTo(disappearPos, disappearTime, Ease.InExpo));
    }
}
