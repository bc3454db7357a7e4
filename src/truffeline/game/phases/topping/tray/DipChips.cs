using DavodEdiraz.Vibration;
using Kestrow;

/// <summary>A loose piece in the tray, which gets one chance to stick to the chocolate that rolls over it.</summary>
public sealed class DipChips : Behaviour
{
    private const float RayDepth = 3;
    private const float RayLength = 5;

    /// <summary>The chance that it sticks.</summary>
    public float suckRate = 1;

    /// <summary>What moves, if that is not the piece's own node.</summary>
    public Node? chipTransform;
    public ObjectNormalDirection normalDirection;

    /// <summary>The topping this piece is, which a confection that it sticks to is stored with.</summary>
    public SkinItem item;

    /// <summary>Its index among the objects of its item.</summary>
    public int kind;

    private bool isSucked;
    private Node? defaultParent;
    private Node tf = null!;

    public SkinItem Item => item;

    public int Kind => kind;

    /// <summary>Where on the item the piece comes to rest, in its parent's space, after sliding there.</summary>
    public Vector3 RestingPlace { get; private set; }

    public void LookAt(Vector3 normal) => normalDirection.Align(tf, normal);

    /// <summary>Lets the piece fall off.</summary>
    public void Release()
    {
        tf.Reparent(defaultParent);
        tf.Add(new Body());
    }

    protected override void OnCreate()
    {
        tf = chipTransform ?? Node;
        defaultParent = tf.Parent;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (isSucked || other.Node.Tag != Tags.DipTarget || other.Node.Find<DipTargetCollider>() is not { } item)
        {
            return;
        }

        var fromBelow = new Ray(tf.Position - Vector3.UnitY * RayDepth, Vector3.UnitY);
        if (!Physics.Cast(fromBelow, out var hit, LayerSet.Of(Layers.Chocolate), RayLength, withTriggers: false))
        {
            return;
        }

        isSucked = true;
        if (item.AbsolutelySucked || Dice.Share() <= suckRate)
        {
            item.IsStick(hit.Point, this);
            LookAt(hit.Normal);
            item.ChangeParent(tf);
            item.MoveInLocalPos(tf, hit.Point);
            RestingPlace = tf.Parent!.ToLocal(hit.Point);
            VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.ImpactLight);
        }
    }
}
