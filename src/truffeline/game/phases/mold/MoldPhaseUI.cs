/// <summary>The interface of the mold phase's two steps, each with its hint.</summary>
public sealed class MoldPhaseUI : Behaviour
{
    public required Node pour;
    public required Node cutOff;
    public required TutorialWithoutTap pourTutorial;
    public required TutorialWithoutTap cutOffTutorial;

    public void Init()
    {
        pour.Active = cutOff.Active = false;
        pourTutorial.Init();
        cutOffTutorial.Init();
    }

    public void PourSetActive(bool flag) => pour.Active = flag;

    /// <summary>
    /// Comes only after the camera has moved, so CutOffUpdate already runs for a while with this
    /// node hidden.
    /// </summary>
    public void CutOffSetActive(bool flag) => cutOff.Active = flag;

    /// <summary>
    /// Is not called during the opening camera move, although the pour node is already shown then.
    /// </summary>
    public void PourUpdate() => pourTutorial.MyUpdate();

    public void CutOffUpdate() => cutOffTutorial.MyUpdate();
}
