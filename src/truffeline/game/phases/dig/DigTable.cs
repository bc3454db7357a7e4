/// <summary>The board under the chocolate.</summary>
public sealed class DigTable : Behaviour
{
    private Vector3 defaultPos;
    private Vector3 defaultAngle;

    /// <summary>
    /// Has to run before MyReset, which would otherwise put the board at local zero.
    /// </summary>
    public void Init() => (defaultPos, defaultAngle) = (Node.LocalPosition, Node.LocalAngles);

    public void MyReset() => (Node.LocalPosition, Node.LocalAngles) = (defaultPos, defaultAngle);
}
