using Kestrow;

/// <summary>A slot of a case: the confection made for it, or a placeholder that pulses to invite a tap.</summary>
public sealed class ObjectInCase : Behaviour
{
    public bool enableStick = true;
    public Vector3 generatePos;

    /// <summary>Turns and sizes a confection to suit what it is, which need not be what was ordered.</summary>
    public Action<Node, Model>? arrange;
    public float showTime = 1;
    public Vector3 showAngle;
    public Vector3 showPosOffset;
    public Vector3 showMoveAnle = new(0, 360, 0);
    public float moveTime = 0.5f;
    public required Node defaultObject;
    public List<MeshView> emphasizeTargets = [];
    public Color beforeColor = Color.White;
    public Color afterColor = Color.White;

    /// <summary>The seconds from one colour to the other.</summary>
    public float emphasizePeriod = 0.5f;

    private float t;
    private bool isIncreacing;
    private bool isColorChanging;
    private Node? target;
    private Vector3 defaultPos;
    private Vector3 defaultAngle;

    public int Index { get; private set; }

    public int SetNum { get; private set; }

    public void Init(int setNum, int index)
    {
        (SetNum, Index) = (setNum, index);
        (defaultPos, defaultAngle) = (Node.LocalPosition, Node.LocalAngles);
        SetDefault();
    }

    public void SetDefault()
    {
        (t, isIncreacing) = (0, true);
        ColorChangeEnd();
        defaultObject.Active = true;
    }

    public void Load()
    {
        target = ModelManager.Instance.GetModel(Node, SetNum, Index, enableStick);
        defaultObject.Active = target is null;
        if (target is not null)
        {
            target.LocalPosition = generatePos;
            arrange?.Invoke(target, ModelManager.Instance.GetRawModel(SetNum, Index)!);
        }
    }

    public void UnLoad()
    {
        target?.Destroy();
        target = null;
        SetDefault();
    }

    /// <summary>Presents the confection with a spin, and brings it back to its place.</summary>
    public Sequence ShowObj(Node showPos)
    {
        (Node.Position, Node.LocalAngles) = (showPos.Position + showPosOffset, showAngle);
        return new Sequence(this)
            .Then(Node.TurnBy(showMoveAnle, showTime))
            .Then(Node.MoveLocalTo(defaultPos, moveTime))
            .With(Node.TurnLocalTo(defaultAngle, moveTime));
    }

    public void ColorChangeStart() => isColorChanging = true;

    public void ColorChangeEnd()
    {
        isColorChanging = false;
        Tint(beforeColor);
    }

    public void MyUpdate()
    {
        if (isColorChanging)
        {
            PingPong.Advance(ref t, ref isIncreacing, GameTime.Delta / emphasizePeriod);
            Tint(Color.Blend(beforeColor, afterColor, t));
        }
    }

    public void StartMake()
    {
        if (!ModelManager.Instance.IsMaked(SetNum, Index))
        {
            ShowcaseManager.Instance.ExitShowCase(SetNum, Index);
        }
    }

    private void Tint(Color color)
    {
        foreach (var view in emphasizeTargets)
        {
            view.Tint = color;
        }
    }
}
