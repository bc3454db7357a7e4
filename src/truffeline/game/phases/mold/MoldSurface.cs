/// <summary>The level of the melt in a mold, from hidden under its floor to domed above its rim.</summary>
public sealed class MoldSurface : Behaviour
{
    /// <summary>The local position when the mold is full.</summary>
    public Vector3 movedPos;
    public required MoldSurfaceCollider surfaceCollider;
    public float moveTime = 0.5f;

    /// <summary>The hidden splash that gradual filling makes copies of.</summary>
    public required SurfaceMass surfaceMass;
    public float massGenTimeSpan = 0.1f;
    public bool isRandomSize = true;
    public float minScaleYRate = 0.6f;
    public float maxScaleXZRate = 1.3f;

    private bool isWaiting;
    private Vector3 defaultPos;
    private Vector3 defaultScale;
    private Node? defaultParent;

    /// <summary>Whether it is at the full level, or on its way there by itself.</summary>
    public bool IsMoved { get; set; }

    public void Init()
    {
        (defaultPos, defaultScale, defaultParent) = (Node.LocalPosition, Node.LocalScale, Node.Parent);
        surfaceCollider.Init(Node);
    }

    public void MyReset()
    {
        Node.Reparent(defaultParent);
        IsMoved = isWaiting = false;
        Node.LocalPosition = defaultPos;
        Node.LocalScale = isRandomSize ? defaultScale * RandomSize() : defaultScale;
        surfaceCollider.MyReset();
    }

    /// <summary>Appends the rise to the full level.</summary>
    public Sequence MoveSurface(Sequence sequence)
    {
        if (IsMoved)
        {
            return sequence;
        }

        IsMoved = true;
        return sequence.Then(Node.MoveLocalTo(movedPos, moveTime, Ease.OutCirc));
    }

    /// <summary>Stands at a share of the full level, splashing where the stream lands.</summary>
    public void MoveSurface(float t, Vector3 dropPos)
    {
        if (IsMoved)
        {
            return;
        }

        IsMoved = t >= 1;
        Node.LocalPosition = Vector3.Lerp(defaultPos, movedPos, Math.Clamp(t, 0, 1));
        if (!isWaiting)
        {
            var splash = surfaceMass.Node.Copy(Node).Get<SurfaceMass>();
            splash.Init(dropPos);
            splash.Expand();
            isWaiting = true;
            new Sequence(this).Wait(massGenTimeSpan).Call(() => isWaiting = false);
        }
    }

    public void SetActive(bool flag) => Node.Active = flag;

    private Vector3 RandomSize()
    {
        var (height, width) = (Dice.Between(minScaleYRate, 1), Dice.Between(1, maxScaleXZRate));
        return new(width, height, width);
    }
}
