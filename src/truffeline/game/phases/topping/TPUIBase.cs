/// <summary>A topping step's selector and hint.</summary>
public class TPUIBase : Behaviour
{
    public required Selector selector;
    public TutorialWithoutTap? tutorial;

    public void Init()
    {
        selector.Init();
        tutorial?.Init();
    }

    public void ShowSelector() => selector.Show(null);

    public void HideSelecor() => selector.Hide(null);

    public void SelectorUpdate() => selector.MyUpdate();

    public void TutorialUpdate() => tutorial?.MyUpdate();

    public void SetActive(bool flag) => Node.Active = flag;
}

public sealed class CleamTPUI : TPUIBase;

public sealed class DipTPUI : TPUIBase;

public sealed class ToppingTPUI : TPUIBase;

/// <summary>Marks the interface of the topping phase as a whole.</summary>
public sealed class ToppingPhaseUI : Behaviour;
