/// <summary>Follows the fold with its node, on whose -x side the sheet has come off.</summary>
public sealed class MaskSheetMover : Behaviour
{
    public float posXMin;
    public float posXMax;
    public float posZMin;
    public float posZMax;

    private Vector2 length;
    private Vector3 defaultPos;

    public void Init() => (length, defaultPos) = (new(posXMax - posXMin, posZMax - posZMin), Node.LocalPosition);

    public void MyReset()
    {
    }

    public void Move(float phaseTop, float phaseBottom)
    {
        var fold = new PeelLine(phaseTop, phaseBottom);
        var middle = Vector2.Clamp(fold.Middle, Vector2.Zero, Vector2.One) * length;
        Node.LocalAngles = new(0, fold.YawOn(length), 0);
        Node.LocalPosition = new(posXMin + middle.X, defaultPos.Y, posZMin + middle.Y);
    }
}
