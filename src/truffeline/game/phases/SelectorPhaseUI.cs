/// <summary>The interface of a phase that opens with a choice and then shows one hint.</summary>
public abstract class SelectorPhaseUI : Behaviour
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
