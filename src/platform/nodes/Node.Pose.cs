namespace Truffeline.Platform;

public sealed partial class Node
{
    private Quaternion localRotation = Quaternion.Identity;

    // The angles last written. One rotation has several sets of angles, and a caller that reads, offsets and writes them
    // again must get its own set back.
    private Vector3? localAngles = Vector3.Zero;
    private (Quaternion Rotation, Vector3 Angles) worldAngles;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private bool isMoved = true;
    private int poseVersion;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkMoved();
            }
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                MarkMoved();
            }
        }
    } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            localAngles = null;
            MarkMoved();
        }
    }

    /// <summary>The local rotation as <see cref="Euler"/> angles, each read back from 0 up to 360.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles ??= Euler.FromRotation(localRotation);
        set
        {
            LocalRotation = Euler.ToRotation(value);
            localAngles = Euler.Wrap(value);
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Settle();
            return worldRotation;
        }

        set => LocalRotation = Quaternion.Normalize(Quaternion.Conjugate(ParentRotation) * value);
    }

    public Vector3 Angles
    {
        get => ParentRotation.IsIdentity ? LocalAngles
            : worldAngles.Rotation == Rotation ? worldAngles.Angles
            : Euler.FromRotation(Rotation);
        set
        {
            if (ParentRotation.IsIdentity)
            {
                LocalAngles = value;
            }
            else
            {
                Rotation = Euler.ToRotation(value);
                worldAngles = (Rotation, Euler.Wrap(value));
            }
        }
    }

    /// <summary>How long the node's own three axes are in the world.</summary>
    public Vector3 WorldScale => AxisLengths(WorldMatrix);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Settle();
            return ref worldMatrix;
        }
    }

    /// <summary>Differs from an earlier reading when the node, or one above it, has been moved since.</summary>
    public int PoseVersion
    {
        get
        {
            Settle();
            return poseVersion;
        }
    }

    private Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in the node's own space; 0 along an axis that is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Geometry.DivideOr(Vector3.Transform(offset, Quaternion.Conjugate(localRotation)), LocalScale, Vector3.Zero);
    }

    /// <summary>Turns the node's +z towards a world point.</summary>
    public void Face(Vector3 worldPoint) => Angles = Euler.Facing(worldPoint - Position);

    internal void TakeLocalPose(Node other)
    {
        (LocalPosition, LocalScale, LocalRotation) = (other.LocalPosition, other.LocalScale, other.localRotation);
        localAngles = other.localAngles;
    }

    private static Vector3 AxisLengths(in Matrix4x4 m) => new(m.X.Length(), m.Y.Length(), m.Z.Length());

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        if (Rotation != rotation)
        {
            Rotation = rotation;
        }

        var inherited = AxisLengths(Matrix4x4.CreateFromQuaternion(localRotation) * (Parent?.WorldMatrix ?? Matrix4x4.Identity));
        LocalScale = Vector3.CopySign(Geometry.DivideOr(scale, inherited, LocalScale), LocalScale);
    }

    // A moved node's children are always marked too, so marking can stop at the first node that is.
    private void MarkMoved()
    {
        if (isMoved)
        {
            return;
        }

        isMoved = true;
        foreach (var child in children)
        {
            child.MarkMoved();
        }
    }

    private void Settle()
    {
        if (!isMoved)
        {
            return;
        }

        var local = Matrix4x4.CreateFromQuaternion(localRotation);
        local.X *= LocalScale.X;
        local.Y *= LocalScale.Y;
        local.Z *= LocalScale.Z;
        local.Translation = LocalPosition;
        worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        worldRotation = ParentRotation * localRotation;
        isMoved = false;
        poseVersion++;
    }
}
