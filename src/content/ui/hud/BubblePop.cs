namespace Truffeline.Content;

/// <summary>Grows a speech bubble out of its tail each time it is shown, so that it is never seen empty while its words grow.</summary>
internal sealed class BubblePop : Behaviour
{
    public const float Seconds = 0.3f;
    private const float From = 0.25f;

    protected override void OnEnable()
    {
        Node.LocalScale = new(From);
        Node.ScaleTo(1, Seconds, Ease.OutBack);
    }
}
