using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>Carries the piece that a touch begins on over the tray layer, until the touch ends or a place takes it.</summary>
public sealed class ObjectPicker : Behaviour
{
    private const float Reach = 20;

    public int targetLayer = Layers.Pickable;
    public float offsetZ = 2;

    /// <summary>The world height at which a piece is carried.</summary>
    public float posY;

    /// <summary>Has no effect: a piece follows the finger at once.</summary>
    public float moveSpeed = 1;

    private Camera cam = null!;
    private Node? target;
    private Chocolate? targetChoco;
    private Body? targetRB;

    private Ray Pointer => TouchGetter.GetTouchRay(cam);

    public void Init() => cam = Camera.Main!;

    public void MyReset()
    {
    }

    public void MyUpdate()
    {
        var touch = TouchGetter.GetTouch(includeUI: false);
        if (touch != TouchInfo.Touching || targetChoco is { IsSucked: true })
        {
            LetGo();
        }

        if (touch == TouchInfo.Began && Physics.Cast(Pointer, out var piece, LayerSet.Of(targetLayer)))
        {
            Pick(piece.Body?.Node ?? piece.Node);
        }

        if (target is not null && Physics.Cast(Pointer, out var plane, LayerSet.Of(Layers.Tray), Reach))
        {
            target.Position = new(plane.Point.X, posY, plane.Point.Z + offsetZ);
        }
    }

    private void Pick(Node piece)
    {
        VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.SelectionChange);
        (target, targetChoco, targetRB) = (piece, piece.Find<Chocolate>(), piece.Find<Body>());
        targetChoco?.FixAngle(null);
        targetRB?.Frozen = Freeze.Rotation;
    }

    private void LetGo()
    {
        if (targetChoco is not { IsSucked: true })
        {
            targetRB?.Frozen = Freeze.None;
        }

        (target, targetChoco, targetRB) = (null, null, null);
    }
}
