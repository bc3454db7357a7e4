/// <summary>The flap: its node is a hinge on the fold, and <see cref="sheetObject"/> is the sheet mirrored about it.</summary>
public sealed class SubSheetMover : Behaviour
{
    /// <summary>How far the flap stands up from the sheet, in degrees.</summary>
    public float sheetAngleZ;
    public required Node pivot;
    public required Node sheetObject;
    public Vector2 sheetSize;

    private Vector3 defaultPos;

    public void Init() => defaultPos = Node.LocalPosition;

    public void Move(float phaseTop, float phaseBottom)
    {
        var fold = new PeelLine(phaseTop, phaseBottom);
        var (yaw, fromCenter) = (fold.YawOn(sheetSize), (fold.Middle - new Vector2(0.5f)) * sheetSize);
        sheetObject.LocalPosition = new(fromCenter.X, 0, -fromCenter.Y);
        pivot.LocalAngles = new(0, yaw, 0);
        Node.LocalAngles = new(0, yaw, sheetAngleZ);
        Node.LocalPosition = new(fromCenter.X, defaultPos.Y, fromCenter.Y);
    }
}
