/// <summary>A part of the order sheet that shows only during the title, and shrinks away after it.</summary>
public sealed class OrderSheetOnlyUI : Behaviour
{
    public float disAppearTime = 0.5f;

    private Vector3 defaultScale;
    private Tween? shrink;

    public void Init() => defaultScale = Node.LocalScale;

    public void SetActive(bool flag) => Node.Active = flag;

    public void SetDefaultState()
    {
        shrink?.Kill();
        Node.LocalScale = defaultScale;
    }

    public void DisAppear() => shrink = Node.ScaleTo(0, disAppearTime, Ease.InBack);
}
