using Kestrow;

/// <summary>An item as it is presented when it is offered as a reward. It is hidden until then.</summary>
public class RewardItemBase : Behaviour
{
    /// <summary>Whether it is given even to a player who declines the ad.</summary>
    public bool absolutelyGet;
    public SkinItem item;

    public bool AbsolutelyGet => absolutelyGet;

    public SkinItem Item => item;

    public virtual void Show()
    {
    }
}

/// <summary>A reward shown as an icon.</summary>
public sealed class IconRI : RewardItemBase
{
    public required Node icon;
    public float appearTime = 1;
    public float delayTime = 0.3f;

    public override void Show()
    {
        Node.Active = true;
        new Sequence().Wait(delayTime).Then(icon.GrowIn(icon.LocalScale, appearTime, Ease.OutBounce));
    }
}

/// <summary>A reward shown as a turning model.</summary>
public sealed class RotateRI : RewardItemBase
{
    public float rotateTime = 6;
    public float appearTime = 1;

    public override void Show()
    {
        Node.GrowIn(Node.LocalScale, appearTime, Ease.OutBounce);
        new Sequence().Then(Node.TurnBy(new(0, 360, 0), rotateTime, Ease.Linear)).Loop();
    }
}
