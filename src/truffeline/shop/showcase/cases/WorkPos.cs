/// <summary>Where cases stand while on show, and the scenery that moves aside for them.</summary>
public sealed class WorkPos : Behaviour
{
    public required Node mainPos;
    public required Node beforePos;
    public required Node nextPos;
    public float avoidDistance = 20;
    public float avoidTime = 1;
    public List<Node> backObjAvoidToLeft = [];
    public List<Node> backObjAvoidToRight = [];

    private readonly List<Vector3> defaultPosLeftObj = [];
    private readonly List<Vector3> defaultPosRightObj = [];
    private Sequence? move;

    public enum Type
    {
        Main = 0,
        Before = 1,
        Next = 2,
    }

    public Vector3 MainPos => GetPos(Type.Main);

    public Vector3 MainAngles => GetAngles(Type.Main);

    public Vector3 NextPos => GetPos(Type.Next);

    public Vector3 NextAngles => GetAngles(Type.Next);

    public void Init()
    {
        defaultPosLeftObj.AddRange(backObjAvoidToLeft.Select(node => node.LocalPosition));
        defaultPosRightObj.AddRange(backObjAvoidToRight.Select(node => node.LocalPosition));
    }

    /// <param name="avoidTime">Negative for its own.</param>
    public void AvoidObj(float avoidTime) => Spread(avoidDistance, avoidTime);

    /// <param name="avoidTime">Negative for its own.</param>
    public void BackObj(float avoidTime) => Spread(0, avoidTime);

    public Vector3 GetPos(Type type) => MarkerOf(type).Position;

    public Vector3 GetAngles(Type type) => MarkerOf(type).Angles;

    private Node MarkerOf(Type type) => type switch
    {
        Type.Before => beforePos,
        Type.Next => nextPos,
        _ => mainPos,
    };

    private void Spread(float distance, float seconds)
    {
        move?.Kill();
        move = new Sequence(this);
        Shift(backObjAvoidToLeft, defaultPosLeftObj, -distance);
        Shift(backObjAvoidToRight, defaultPosRightObj, distance);

        void Shift(List<Node> nodes, List<Vector3> homes, float x)
        {
            foreach (var (node, home) in nodes.Zip(homes))
            {
                var place = home + Vector3.UnitX * x;
                if (seconds == 0)
                {
                    node.LocalPosition = place;
                }
                else
                {
                    move.With(node.MoveLocalTo(place, seconds < 0 ? avoidTime : seconds));
                }
            }
        }
    }
}
