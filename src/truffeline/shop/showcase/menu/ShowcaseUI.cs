/// <summary>Switches between the showcase's screens: title, menu, result and shelf.</summary>
public sealed class ShowcaseUI : Behaviour
{
    public required ShowCaseMenu menu;
    public required BoxResult result;
    public required BoxListUI boxList;
    public required OrderSheetUI orderSheetUI;

    public bool IsInResult { get; private set; }

    public void Init(Camera mainCamera)
    {
        menu.Init(mainCamera);
        result.Init(ResultEnd);
        orderSheetUI.Init();
        IsInResult = false;
    }

    public void MyUpdate() => menu.MyUpdate();

    public void TitleStart()
    {
        menu.MenuStart();
        orderSheetUI.OnSheetStart();
        orderSheetUI.SetDefaultState();
        orderSheetUI.TitleStart();
    }

    public void TitleEnd() => orderSheetUI.TitleExit();

    public void MenuStart(bool isOrderSheetReset)
    {
        menu.MenuStart();
        orderSheetUI.OnSheetStart();
        if (isOrderSheetReset)
        {
            orderSheetUI.SetDefaultState();
        }

        menu.ButtonStateUpdate();
    }

    public void MenuExit()
    {
        menu.MenuExit();
        orderSheetUI.OnSheetEnd();
    }

    public void MenuTutorialStart() => menu.ShowTutorial();

    public void ButtonStateUpdate() => menu.ButtonStateUpdate();

    public Sequence OrderSheetAppear()
    {
        orderSheetUI.OnSheetStart();
        orderSheetUI.SetDefaultState();
        return orderSheetUI.Appear();
    }

    public void ResultStart()
    {
        MenuExit();
        result.SetActive(true);
        IsInResult = true;
    }

    public void ResultEnd()
    {
        result.SetActive(false);
        IsInResult = false;
    }

    public void BoxListUIStart(bool isFromResult)
    {
        MenuExit();
        result.SetActive(false);
        boxList.SetActive(true);
        boxList.SetButtonState(isFromResult);
    }

    public void BoxListUIEnd() => boxList.SetActive(false);
}
