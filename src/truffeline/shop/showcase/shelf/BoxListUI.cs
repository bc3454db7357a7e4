/// <summary>The way off the shelf: a small button to the current case or, after a result, a large one to the newest.</summary>
public sealed class BoxListUI : Behaviour
{
    public required ButtonEmphasizer backButtonS;
    public required ButtonEmphasizer backButtonL;

    public void SetActive(bool flag) => Node.Active = flag;

    public void SetButtonState(bool isFromResult)
    {
        var goesOn = isFromResult && !ModelManager.Instance.IsReachLast;
        (backButtonL.Node.Active, backButtonS.Node.Active) = (goesOn, !goesOn);
        (goesOn ? backButtonL : backButtonS).StartButtonEmphasize();
    }

    public void OnBack() => ShowcaseManager.Instance.BoxListEnd(ShowcaseManager.Current);

    public void OnNext() => ShowcaseManager.Instance.BoxListEnd(ShowcaseManager.LastUnlockedCase);
}
