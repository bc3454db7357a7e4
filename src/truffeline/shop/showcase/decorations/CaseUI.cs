/// <summary>A case's own two screens: its decoration panel and its info window.</summary>
public sealed class CaseUI : Behaviour
{
    public required CaseDecoratorUI decorationUI;
    public required CaseInfoWindowUI caseInfoWindowUI;

    public bool IsDecorating => decorationUI.IsDecorating;

    public void Init(
        int setNum, Action<int> onDecorationButtonClick, Case.Order order, Camera caseInfoCamera,
        Action onCaseRetry, Action onCaseInfoExit)
    {
        decorationUI.Init(setNum, onDecorationButtonClick);
        caseInfoWindowUI.Init(setNum, order, caseInfoCamera, onCaseRetry, onCaseInfoExit);
    }

    public void StartCaseInfoWindow() => caseInfoWindowUI.Show();

    public void AppearDecorationUI() => decorationUI.Appear();

    public void ButtonReflesh(int current) => decorationUI.ButtonReflesh(current);

    public void MyUpdate() => decorationUI.MyUpdate();
}
