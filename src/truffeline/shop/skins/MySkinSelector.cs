using Kestrow;

/// <summary>Colours the item list after its open tab.</summary>
public sealed class MySkinSelector : SingletonBehaviour<MySkinSelector>
{
    public required List<Color> tabColors;

    /// <summary>These take the open tab's colour.</summary>
    public required List<Picture> images;

    /// <summary>For each tab, the marker that joins it to the list while it is open.</summary>
    public required List<Picture> barHider;

    private int currentTabNum;

    public IReadOnlyList<Color> TabColors => tabColors;

    public void SwitchTab(int num)
    {
        barHider[currentTabNum].Node.Active = false;
        barHider[num].Node.Active = true;
        images.ForEach(image => image.Color = tabColors[num]);
        currentTabNum = num;
    }

    protected override void Init()
    {
        foreach (var (tab, marker) in barHider.Index())
        {
            (marker.Color, marker.Node.Active) = (tabColors[tab], false);
        }

        SwitchTab(0);
    }

    // The list opens on its first tab every time.
    protected override void OnEnable() => SwitchTab(0);
}
