/*
 * MyUpdate raises angleRate towards 1 while a finger is held and lowers it towards 0 otherwise,
 * then compares it with the previous frame's rate to start or end the stream. The jug's angle
 * follows from the same rate. Init records the rest pose that MyReset restores, so it has to run
 * first. OnPourEnd closes the stream and sends the jug away by tweens.
 */
using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>The jug. It tilts while the finger is down, follows its swipes, and pours only at full tilt.</summary>
public sealed class Bowl : Behaviour
{
    public required Drop drop;

    /// <summary>The part that tilts.</summary>
    public required Node bowl;
    public float tiltedAngle = -45;
    public float moveVel = 7;
    public float tiltGoVel = 1;
    public float tiltBackVel = 1;
    public Vector3 endPos;
    public float endMoveTime = 0.5f;
    public float tiltEndTime = 0.5f;
    public float vibSpan = 0.2f;

    /// <summary>Bounds the jug's local x and z.</summary>
    public Vector2 moveRangeMin;
    public Vector2 moveRangeMax;

    private float angleRate;
    private float beforeAngleRate;
    private Vector3 defaultAngle;
    private Vector3 defaultPos;
    private int vibCount;
    private float t;

    public void Init()
    {
        drop.Init();
        (defaultAngle, defaultPos) = (bowl.LocalAngles, Node.LocalPosition);
    }

    public void MyReset()
    {
        drop.MyReset();
        // Both are cleared together, so the next update sees no fall from full tilt and does not
        // end a stream.
        angleRate = beforeAngleRate = 0;
        (bowl.LocalAngles, Node.LocalPosition) = (defaultAngle, defaultPos);
        (t, vibCount) = (0, 0);
    }

    public void MyUpdate()
    {
        if (TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching)
        {
            Hold();
        }
        else
        {
            (t, vibCount) = (0, 0);
            angleRate = Math.Max(angleRate - tiltBackVel * GameTime.Delta, 0);
        }

        // The exact comparison works because Hold caps the rate at 1 itself. Comparing with the
        // last frame makes this fire once for each arrival at full tilt.
        if (angleRate == 1 && beforeAngleRate < 1)
        {
            drop.DropStart();
        }
        else if (angleRate < 1 && beforeAngleRate == 1)
        {
            drop.DropEnd();
        }

        // The easing is quadratic, so the tilt starts slowly: at a rate of 0.5 it is a quarter of
        // -45, or -11.25 degrees.
        bowl.LocalAngles = defaultAngle + Vector3.UnitX * tiltedAngle * MyEase.InQuad(angleRate);
        beforeAngleRate = angleRate;
    }

    public void OnPourEnd()
    {
        drop.DropEnd();
        // MyUpdate sets the same angles on each call, so it must not run during this turn.
        new Sequence().Then(bowl.TurnLocalTo(defaultAngle, tiltEndTime)).Then(Node.MoveLocalTo(endPos, endMoveTime, Ease.InCirc));
    }

    /// <summary>
    /// The hole is tested first and wins when both flags are set.
    /// </summary>
    public DropCollideState GetDropCollideState() => drop.dropCollider switch
    {
        { IsCollideHole: true } => DropCollideState.Hole,
        { IsCollideOutside: true } => DropCollideState.OutSide,
        _ => DropCollideState.None,
    };

    public Vector3 GetDropPos() => drop.Node.Position;

    private void Hold()
    {
        angleRate = Math.Min(angleRate + tiltGoVel * GameTime.Delta, 1);
        Node.SlideWithin(SwipeGetter.Instance.TouchDelta * moveVel, moveRangeMin, moveRangeMax);

        t += GameTime.Delta;
        // Pulses at the start of a hold and then past each multiple of vibSpan: 0.2, 0.4 and so
        // on. Lifting the finger restarts the count.
        if (t > vibSpan * vibCount)
        {
            VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactMedium);
            vibCount++;
        }
    }
}
