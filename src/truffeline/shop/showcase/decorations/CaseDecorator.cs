using Kestrow;

/// <summary>Shows at most one of a case's decorations, and remembers which.</summary>
public sealed class CaseDecorator : Behaviour
{
    public required List<CaseDecoration> decorations;
    public required CaseUI ui;

    private const int None = -1;

    private int setNum;
    private int currentDecoration;
    private Action onCaseRetry = null!;

    public bool IsDecorating => ui.IsDecorating;

    public int DecorationNumMax => decorations.Count;

    private string Key => $"Decoration_{setNum}";

    private CaseDecoration? Current => decorations.ElementAtOrDefault(currentDecoration);

    public void Init(int setNum, Case.Order order, Camera caseInfoCamera, Action onCaseRetry, Action onCaseInfoExit)
    {
        (this.setNum, this.onCaseRetry) = (setNum, onCaseRetry);
        ui.Init(setNum, Switch, order, caseInfoCamera, OnCaseRetry, onCaseInfoExit);
        decorations.ForEach(decoration => decoration.Init());
        ui.decorationUI.Chosen += () => decorations.ForEach(decoration => decoration.Unprepare());
        currentDecoration = MyPlayerPrefs.LoadInt(Key, None, min: None, max: decorations.Count - 1);
        Current?.SetActive(true);
    }

    public void StartDecoration()
    {
        decorations.ForEach(decoration => decoration.Prepare());
        ui.AppearDecorationUI();
        ShowcaseManager.Instance.SetCaseCameraPos(CaseCameraPos.Decoration);
    }

    public void Switch(int nextNum)
    {
        Choose(nextNum);
        decorations[nextNum].Appear();
        ui.ButtonReflesh(nextNum);
    }

    public void OnCaseRetry()
    {
        onCaseRetry();
        Choose(None);
    }

    private void Choose(int number)
    {
        Current?.SetActive(false);
        currentDecoration = number;
        MyPlayerPrefs.SaveInt(Key, number);
    }
}
