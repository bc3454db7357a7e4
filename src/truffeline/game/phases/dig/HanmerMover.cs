using Kestrow;

/// <summary>The hammer. It follows a held finger, and swings about its x axis for as long as the finger stays down.</summary>
public sealed class HanmerMover : Behaviour
{
    private const float Bottom = 1;
    private const float Rest = 2;

    /// <summary>The tilt at the very bottom of a swing. That instant falls between two frames, so less is ever seen.</summary>
    public float shakeAngle = 50;

    /// <summary>Strokes a second, two to a swing.</summary>
    public float shakeSpeed = 8;

    /// <summary>Units moved by a swipe of half the screen's height.</summary>
    public float sensitivity = 1;
    public Vector3 beforeAppearPos;
    public float appearTime = 0.5f;
    public Vector3 disAppearPos;
    public float disAppearTime = 0.5f;

    /// <summary>With <see cref="moveRangeMax"/>, bounds the local x and z.</summary>
    public Vector2 moveRangeMin;
    public Vector2 moveRangeMax;

    private Vector3 defaultPos;
    private Vector3 defaultAngle;
    private float shakePhase;

    public void Init() => (defaultPos, defaultAngle) = (Node.LocalPosition, Node.LocalAngles);

    public void MyReset() => (Node.LocalPosition, Node.LocalAngles, shakePhase) = (beforeAppearPos, defaultAngle, Rest);

    public Sequence Appear(Sequence? seq) => (seq ?? new Sequence()).Then(Node.MoveLocalTo(defaultPos, appearTime, Ease.OutExpo));

    public Sequence DisAppear(Sequence? seq) => (seq ?? new Sequence())
        .Then(Node.MoveLocalTo(disAppearPos, disAppearTime, Ease.InExpo))
        .Then(Node.TurnLocalTo(defaultAngle, disAppearTime));

    public void MyUpdate()
    {
        var isHeld = TouchGetter.GetTouch(includeUI: false) == TouchInfo.Touching;
        shakePhase += shakeSpeed * GameTime.Delta;
        if (shakePhase > Rest)
        {
            shakePhase = isHeld ? 0 : Rest;
        }

        if (isHeld)
        {
            Node.SlideWithin(SwipeGetter.Instance.TouchDelta * sensitivity, moveRangeMin, moveRangeMax);
        }

        var depth = shakePhase <= Bottom ? MyEase.InCirc(shakePhase) : 1 - MyEase.OutCirc(shakePhase - Bottom);
        Node.LocalAngles = defaultAngle with { X = defaultAngle.X + shakeAngle * depth };
    }
}
