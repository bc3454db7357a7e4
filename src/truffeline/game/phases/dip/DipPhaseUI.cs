/// <summary>The dip phase's selector and hint.</summary>
public sealed class DipPhaseUI : SelectorPhaseUI
{
    public void HideTutorial() => tutorial.Node.Active = false;
}
