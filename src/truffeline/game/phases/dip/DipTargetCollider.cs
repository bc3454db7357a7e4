/// <summary>The level box by which an item picks pieces up from the tray. It decides which of them will fall off again.</summary>
public sealed class DipTargetCollider : Behaviour
{
    /// <summary>Carries the pieces that stick.</summary>
    public required Node chocolateParent;
    public float moveTime = 0.5f;

    /// <summary>The chance that a piece stays on, from the box's near end to its far end.</summary>
    public required Curve suckCurve;

    /// <summary>Whether every piece that is touched sticks and stays.</summary>
    public bool absolutelySucked;

    private readonly List<DipChips> dipChips = [];
    private float posMinZ;
    private float posMaxZ;

    public bool AbsolutelySucked => absolutelySucked;

    public void ChangeParent(Node target) => target.Reparent(chocolateParent);

    public void MoveInLocalPos(Node target, Vector3 worldPos) => target.MoveLocalTo(chocolateParent.ToLocal(worldPos), moveTime);

    /// <summary>True when the piece holds only until <see cref="Release"/>.</summary>
    public bool IsStick(Vector3 worldPos, DipChips chip)
    {
        var isLoose = !absolutelySucked && Dice.Share() > suckCurve.Evaluate(Geometry.Progress(posMinZ, posMaxZ, worldPos.Z));
        if (isLoose)
        {
            dipChips.Add(chip);
        }

        return isLoose;
    }

    public void Release()
    {
        dipChips.ForEach(chip => chip.Release());
        dipChips.Clear();
    }

    protected override void OnCreate()
    {
        var halfDepth = Node.Get<BoxCollider>().Bounds.Size.Z / 2;
        (posMinZ, posMaxZ) = (Node.Position.Z - halfDepth, Node.Position.Z + halfDepth);
    }

    protected override void OnLateFrame() => Node.Rotation = Quaternion.Identity;
}
