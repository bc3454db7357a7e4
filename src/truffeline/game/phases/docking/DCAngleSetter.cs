/// <summary>Knows the local angles at which its figure is shown.</summary>
public sealed class DCAngleSetter : Behaviour
{
    public Vector3 angle;

    public void SetAngle() => Node.LocalAngles = angle;
}
