/// <summary>The choice of patterns, and the hint that shows how to peel.</summary>
public sealed class SheetPhaseUI : Behaviour
{
    public required Selector selector;
    public required TutorialWithoutTap tutorial;

    public void Init()
    {
        selector.Init();
        tutorial.Init();
    }

    public void SelectorUpdate() => selector.MyUpdate();

    public void TutorialUpdate() => tutorial.MyUpdate();

    public void ShowSelector() => selector.Show(null);

    public void HideSelecor() => selector.Hide(null);

    public void SetActive(bool flag) => Node.Active = flag;
}
