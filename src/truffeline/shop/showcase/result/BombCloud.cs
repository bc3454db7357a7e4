/// <summary>The puff in which a face bursts.</summary>
public sealed class BombCloud : Behaviour
{
    public float expandTime = 0.2f;
    public float shrinkTime = 0.8f;
    public float rotateAngleMax = 45;

    private bool isInited;
    private Vector3 defaultScale;

    public void Init()
    {
        if (!isInited)
        {
            (isInited, defaultScale, Node.Active) = (true, Node.LocalScale, false);
        }
    }

    public void Move()
    {
        Init();
        new Sequence()
            .Then(Node.GrowIn(defaultScale, expandTime, Ease.OutCubic))
            .Then(Node.ScaleTo(0, shrinkTime, Ease.InExpo))
            .With(Node.TurnLocalTo(new Vector3(0, 0, Dice.Between(-rotateAngleMax, rotateAngleMax)), shrinkTime, Ease.InSine))
            .Call(() => Node.Active = false);
    }
}
