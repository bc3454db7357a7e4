/// <summary>A little melt that spreads from where the stream lands, to a size and in a time of its own.</summary>
public abstract class Blob : Behaviour
{
    public float randomScaleRate = 0.5f;
    public float randomTimeRate = 0.5f;

    /// <summary>How much taller it is at first.</summary>
    public float defaultYRate = 2;
    public float expandTimeBase = 1;

    private Vector3 defaultScale;
    private float expandRate;
    private float expandTime;

    protected Vector3 FullScale => defaultScale * expandRate;

    /// <summary>Shows it, not yet spread, straight under or over a point.</summary>
    public virtual void Init(Vector3 worldPosition)
    {
        Node.Position = worldPosition with { Y = Node.Position.Y };
        defaultScale = Node.LocalScale;
        Node.LocalScale = new(0, defaultScale.Y * defaultYRate, 0);
        Node.Active = true;
        expandRate = Dice.Around(1, randomScaleRate);
        expandTime = Dice.Around(expandTimeBase, randomTimeRate);
    }

    protected Tween Spread() => Node.ScaleTo(FullScale, expandTime, Ease.OutCirc);
}
