/// <summary>The dip phase's selector and hint.</summary>
public sealed class DipPhaseUI : Behaviour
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

    public void HideTutorial() => tutorial.Node.Active = false;

    public void ShowSelector() => selector.Show(null);

    public void HideSelecor() => selector.Hide(null);

    public void SetActive(bool flag) => Node.Active = flag;
}
