/// <summary>The panel on which a completed case's decoration is chosen.</summary>
public sealed class CaseDecoratorUI : Behaviour
{
    /// <summary>One for each of the case's decorations, in their order.</summary>
    public required List<CaseSelectButton> buttons;
    public required Button okButton;

    private ButtonEmphasizer okButtonEmphasizer = null!;

    public bool IsDecorating => Node.Active;

    /// <summary>The choice is made, and the panel closed.</summary>
    public event Action? Chosen;

    public void Init(int setNum, Action<int> onButtonClick)
    {
        foreach (var (number, button) in buttons.Index())
        {
            button.Init(setNum, number);
            button.MainButtonOnClickAddListener(() => onButtonClick(number));
        }

        okButton.Clicked += () =>
        {
            DisAppear();
            Chosen?.Invoke();
        };
        okButtonEmphasizer = okButton.Node.Get<ButtonEmphasizer>();
        DisAppear();
    }

    public void Appear()
    {
        Node.Active = true;
        ShowcaseManager.Instance.UI.MenuExit();
    }

    public void DisAppear() => Node.Active = false;

    public void ButtonReflesh(int currentDecoration)
    {
        foreach (var (number, button) in buttons.Index())
        {
            button.SetSelect(number == currentDecoration);
        }

        if (!okButton.Node.Active)
        {
            okButtonEmphasizer.Appear(isEmphasize: true);
        }
    }

    public void MyUpdate()
    {
        foreach (var button in buttons)
        {
            button.MyUpdate();
        }
    }
}
