/// <summary>The choice of chocolate, and the hint that shows how to break it.</summary>
public sealed class DigPhaseUI : Behaviour
{
    public required Selector selector;
    public required TutorialWithoutTap tutorial;

    /// <summary>
    /// One flag per button, in the order of the selector's contents. The click handlers set them
    /// and SelectorUpdate clears the one it uses.
    /// </summary>
    private readonly List<bool> onClikFlags = [];
    private MaterialSwitcher materialSwitcher = null!;
    private List<Button> buttons = [];

    public bool IsSelected { get; private set; }

    public void SetMaterialSwitcher(MaterialSwitcher materialSwitcher) => this.materialSwitcher = materialSwitcher;

    /// <summary>
    /// Meant to run once, since each run adds flags and click handlers.
    /// </summary>
    public void Init()
    {
        selector.Init();
        buttons = selector.AllContents.ConvertAll(item => item.Node.Get<Button>());
        foreach (var (i, button) in buttons.Index())
        {
            onClikFlags.Add(false);
            // Each pass of the loop has its own i, so each handler marks its own button.
            button.Clicked += () => onClikFlags[i] = true;
        }

        IsSelected = false;
        tutorial.Init();
    }

    public void ShowSelector() => selector.Show(null);

    public void HideSelecor() => selector.Hide(null);

    /// <summary>Acts on a click, even on one that came before the phase was ready for it.</summary>
    public void SelectorUpdate()
    {
        selector.MyUpdate();
        // IndexOf gives -1 when nothing was clicked. If two flags are set, the lower index is
        // taken.
        if (onClikFlags.IndexOf(true) is >= 0 and var clicked)
        {
            Switch(clicked);
            IsSelected = true;
            onClikFlags[clicked] = false;
        }
    }

    public void DigUpdate() => tutorial.MyUpdate();

    private void Switch(int nextNum)
    {
        var items = selector.AllContents;
        // Deselected before the new item is selected, so picking item 0 still leaves it marked.
        items[0].SetSelect(false);
        materialSwitcher.SwitchMaterial(items[nextNum].Item);
        items[nextNum].SetSelect(true);
    }
}
