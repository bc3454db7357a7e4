/// <summary>Gives a tab of the item list the colour of its place in the row.</summary>
public sealed class MySkinGroupItems : Behaviour
{
    public required Picture tabImage;

    private int childNum;

    public void ButtonClick() => MySkinSelector.Instance.SwitchTab(childNum);

    protected override void OnStart()
    {
        childNum = Node.SiblingIndex;
        tabImage.Color = MySkinSelector.Instance.TabColors[childNum];
    }
}
