/*
 * Builds its content from SkinManager each time it is shown: tabs for the groups, then buttons for
 * the skins of the open one. Tabs and buttons send their clicks back here; a group click replaces
 * the buttons, scrolls to the selected skin and updates the gauge, while a skin click tries to
 * select it. Selection itself is kept by SkinManager, and the items only redraw it.
 */
using DavodEdiraz.UI;

namespace DavodEdiraz.User.UI;

/// <summary>The screen with a tab for each group of skins, and a button for each skin of the open tab.</summary>
public class SkinSelector : SingletonBehaviour<SkinSelector>
{
    public Node skinGroupsContent = null!;
    public Template skinGroupItemtemplate = null!;
    public Color selectedColor = new(0, 1, 0);
    public Color unselectedColor = Color.White;
    public Node skinsContent = null!;
    public Template skinItemTemplate = null!;
    public Color availableColor = Color.White;
    public Color unavailableColor = Color.Black;
    public ScrollView? scroll;
    public Gauge? skinsGauge;
    public SkinSelectorDialog? dialog;
    public Label? achievementText;

    /// <summary>In pixels; a negative one leaves the interface's own.</summary>
    public int dragThreshold = 15;

    private List<SkinGroup> skinGroups = [];
    private SkinGroup? currentSkinGroup;
    private List<SkinGroupItem> skinGroupItems = [];
    private List<SkinItem> skinItems = [];

    public Color SelectedColor => selectedColor;

    public Color UnselectedColor => unselectedColor;

    public Color AvailableColor => availableColor;

    public Color UnavailableColor => unavailableColor;

    public virtual void Show()
    {
        Node.Active = true;
        Init();
    }

    public virtual void Hide() => Node.Active = false;

    public void Init()
    {
        dialog?.Hide();
        skinGroups = SkinManager.Instance.GetSkinGroups();
        if (skinGroups.Count == 0)
        {
            return;
        }

        // This also forgets the current group; otherwise OnClickSkinGroup below would return early
        // when the first group was open before, and leave the screen without buttons.
        DestroyItems();
        skinGroupItems = skinGroups.ConvertAll(AddTab);
        OnClickSkinGroup(skinGroups[0]);
    }

    public void OnClickSkinGroup(SkinGroup group)
    {
        // Clicking the open tab again changes nothing, which spares a rebuild and keeps the scroll
        // position.
        if (group == currentSkinGroup)
        {
            return;
        }

        currentSkinGroup = group;
        skinGroupItems.ForEach(tab => tab.SetSelected(tab.SkinGroup == group));
        Empty(skinsContent);
        skinItems = group.Skins.ConvertAll(AddButton);
        ScrollToSelection(group.Skins);
        skinsGauge?.SetRatio(group.GetAvailableRatio());
        skinsGauge?.SetLabel(group.GetAvailableRatioText());
    }

    public void OnClickSkin(Skin skin)
    {
        if (SkinManager.Instance.SelectSkin(skin))
        {
            // All buttons are refreshed, not just the clicked one, because the skin selected
            // before has lost its mark.
            skinItems.ForEach(item => item.Refresh());
        }
        else
        {
            // The skin is not available, so the dialog tells how to unlock it.
            dialog?.Show(skin);
        }

        achievementText?.Text = skin.GetAchievementText();
    }

    public void OnLongPressSkin(Skin skin) => dialog?.Show(skin);

    public void OnClickReturnButton() => Hide();

    public void DestroyItems()
    {
        (currentSkinGroup, skinGroupItems, skinItems) = (null, [], []);
        Empty(skinGroupsContent);
        Empty(skinsContent);
    }

    protected override void AwakeValidly() => InputUtility.CreateEventSystem(dragThreshold);

    // A destroyed node lasts to the end of the frame, and must not count among its successors' siblings meanwhile.
    private static void Empty(Node container)
    {
        while (container.Children is [.., var last])
        {
            last.Active = false;
            // Detaching takes the node out of Children, which is what lets the loop move on and
            // end.
            last.Reparent(null);
            last.Destroy();
        }
    }

    private SkinGroupItem AddTab(SkinGroup group)
    {
        var tab = skinGroupItemtemplate.Spawn(skinGroupsContent).Get<SkinGroupItem>();
        tab.SetSkinGroup(group);
        return tab;
    }

    private SkinItem AddButton(Skin skin)
    {
        var item = skinItemTemplate.Spawn(skinsContent).Get<SkinItem>();
        item.SetSkin(skin);
        // Must follow SetSkin, as Refresh reads the skin.
        item.Refresh();
        return item;
    }

    private void ScrollToSelection(List<Skin> skins)
    {
        var index = skins.FindLastIndex(skin => skin.IsSelected);
        // Nothing selected gives index -1, and a single skin would make the division below divide
        // by zero.
        if (scroll is not null && index >= 0 && skins.Count > 1)
        {
            var t = (float)index / (skins.Count - 1);
            // The second of five skins has index 1, so t is 0.25; a vertical view gets 0.75,
            // because there the first skin stands at 1 and the last at 0.
            scroll.NormalizedPosition = scroll.Horizontal ? new(t, 0) : new(0, 1 - t);
        }
    }
}
