/// <summary>Keeps a bulge in a liquid's surface under whatever disturbs it.</summary>
public sealed class MagnetMover : Behaviour
{
    /// <summary>Along x and z, from the point; along y, from the node's present height.</summary>
    public Vector3 offset;

    public void SetPos(Vector3 point) => Node.Position = point with { Y = Node.Position.Y } + offset;

    public void MyUpdate(Vector3 point) => SetPos(point);
}
