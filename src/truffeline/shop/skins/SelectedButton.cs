/// <summary>Frames its node's button while it is the choice. The button can be pressed unless it is chosen or locked.</summary>
public sealed class SelectedButton : Behaviour
{
    public required Node frame;

    private Button button = null!;
    private bool isSelected;
    private bool isLocked;

    public void Init()
    {
        button = Node.Get<Button>();
        SetSelect(false);
    }

    public void SetSelect(bool flag)
    {
        isSelected = flag;
        frame.Active = flag;
        Refresh();
    }

    public void SetLocked(bool flag)
    {
        isLocked = flag;
        Refresh();
    }

    private void Refresh() => button.Interactable = !isSelected && !isLocked;
}
