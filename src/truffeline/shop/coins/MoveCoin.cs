/// <summary>One coin of a burst: it jumps aside, hangs, flies to the counter and is gone.</summary>
public sealed class MoveCoin : Behaviour
{
    public float appearTime = 0.2f;
    public Ease appearEase = Ease.OutCubic;
    public float appearDistance = 50;
    public float waitTime = 0.2f;
    public float outTime = 0.5f;
    public Ease outEase = Ease.OutCubic;
    public required Node movePos;

    public Sequence Move(Sequence? seq)
    {
        var scatter = new Vector3(Dice.Between(-1, 1), Dice.Between(-1, 1), 0) * appearDistance;
        return (seq ?? new Sequence())
            .Then(Node.MoveTo(Node.Position + scatter, appearTime, appearEase))
            .Wait(waitTime)
            .Then(Node.MoveTo(movePos.Position, outTime, outEase))
            .Call(() => Node.Destroy());
    }
}
