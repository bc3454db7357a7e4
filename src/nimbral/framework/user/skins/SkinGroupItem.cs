/*
 * Shows one group's part as its label and passes clicks to the selector, which calls SetSkinGroup
 * after spawning the tab and SetSelected whenever the open group changes.
 */
namespace DavodEdiraz.User.UI;

/// <summary>The selector's tab for one group.</summary>
public sealed class SkinGroupItem : Behaviour
{
    public required Button button;
    public required Label label;

    private SkinGroup group = null!;

    public SkinGroup SkinGroup => group;

    public void SetSkinGroup(SkinGroup group) => (this.group, label.Text) = (group, group.Part);

    public void SetSelected(bool selected)
    {
        var selector = SkinSelector.Instance;
        button.Tints = button.Tints with { Normal = selected ? selector.SelectedColor : selector.UnselectedColor };
    }

    public void OnClickButton() => SkinSelector.Instance.OnClickSkinGroup(group);
}
