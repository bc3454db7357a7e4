/// <summary>The panel that frames the ordered confection while it is being made.</summary>
public sealed class SampleBoxUI : Behaviour
{
    public required Node titleUI;
    public Vector3 beforeAppearPos;
    public Vector3 titlePos;
    public Vector3 titleScale = Vector3.One;
    public float appearTime = 1;
    public float showTime = 1.5f;
    public float backTime = 0.75f;
    public float titleShrinkTime = 0.5f;

    public void SetActive(bool flag) => Node.Active = flag;

    /// <summary>Presents the order large and with its title, then returns to the panel's corner.</summary>
    public Sequence TitleAppear()
    {
        var (defaultPos, defaultScale) = (Node.LocalPosition, Node.LocalScale);
        titleUI.Active = true;
        (Node.LocalPosition, Node.LocalScale) = (beforeAppearPos, titleScale);
        return new Sequence()
            .Then(Node.MoveLocalTo(titlePos, appearTime, Ease.OutBack))
            .Wait(showTime)
            .Then(Node.MoveLocalTo(defaultPos, backTime))
            .With(Node.ScaleTo(defaultScale, backTime))
            .With(titleUI.ScaleTo(Vector3.Zero, titleShrinkTime))
            .Call(() => titleUI.Active = false);
    }
}
