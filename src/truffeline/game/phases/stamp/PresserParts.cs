using Kestrow;

/// <summary>A part of the <see cref="Presser"/>, whose pose follows from the press phase alone.</summary>
public abstract class PresserPart : Behaviour
{
    /// <summary>Takes the present pose as that of the open press.</summary>
    public abstract void Init();

    public void MyReset()
    {
    }

    public abstract void MyUpdate(float phase);
}

/// <summary>The head, which drops onto the blank and then bears down on it.</summary>
public sealed class PressorTop : PresserPart
{
    public Vector3 middlePos;
    public Vector3 bottomPos;

    private Vector3 defaultPos;

    public override void Init() => defaultPos = Node.LocalPosition;

    public override void MyUpdate(float phase) => Node.LocalPosition = phase < 1
        ? Vector3.Lerp(defaultPos, middlePos, MyEase.InCirc(phase))
        : Vector3.Lerp(middlePos, bottomPos, MyEase.OutQuad(phase - 1));
}

/// <summary>The lever, which swings about its x axis.</summary>
public sealed class PresserLever : PresserPart
{
    public float angleMiddle = -55;
    public float angleBottom = -78;

    private Vector3 defaultAngle;

    public override void Init() => defaultAngle = Node.LocalAngles;

    public override void MyUpdate(float phase) => Node.LocalAngles = defaultAngle with
    {
        X = phase < 1
            ? float.Lerp(defaultAngle.X, angleMiddle, MyEase.InQuad(phase))
            : float.Lerp(angleMiddle, angleBottom, Geometry.Clamp01(phase - 1)),
    };
}

/// <summary>The base, which gives way under the head.</summary>
public sealed class PressBottom : PresserPart
{
    public Vector3 movePos;

    private Vector3 defaultPos;

    public override void Init() => defaultPos = Node.LocalPosition;

    public override void MyUpdate(float phase) =>
        Node.LocalPosition = phase < 1 ? defaultPos : Vector3.Lerp(defaultPos, movePos, MyEase.OutQuad(phase - 1));
}

/// <summary>The blank, which is squashed once the head has met it.</summary>
public sealed class PresserBeforeCoin : PresserPart
{
    public Vector3 movedPos;
    public Vector3 movedScale = Vector3.One;

    private Vector3 defaultPos;
    private Vector3 defaultScale;

    public override void Init() => (defaultPos, defaultScale) = (Node.LocalPosition, Node.LocalScale);

    public void SetActive(bool flag) => Node.Active = flag;

    public override void MyUpdate(float phase)
    {
        if (phase >= 1)
        {
            var squash = Geometry.Clamp01(phase - 1);
            Node.LocalPosition = Vector3.Lerp(defaultPos, movedPos, squash);
            Node.LocalScale = Vector3.Lerp(defaultScale, movedScale, squash);
        }
    }
}

/// <summary>Marks what carries the base.</summary>
public sealed class PresserBottomManager : Behaviour;
