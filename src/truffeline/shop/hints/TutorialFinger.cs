/// <summary>A hand that follows a smooth path from where it stands, over and over.</summary>
public sealed class TutorialFinger : Behaviour
{
    public float moveTime = 3;
    public required List<Vector3> positions;
    public Ease ease = Ease.Linear;
    public bool isComeBack = true;
    public float waitTime;

    protected override void OnStart() =>
        new Sequence().Then(Node.FollowPath(positions, moveTime, ease, closed: isComeBack)).Wait(waitTime).Loop();
}
