/// <summary>A close look at a complete case, from which it can be emptied and made again.</summary>
public sealed class CaseInfoWindowUI : Behaviour
{
    public required PersonImage personImage;
    public required Label price;

    private int caseNum;
    private Case.Order order = null!;
    private Camera caseInfoCamera = null!;
    private Action onCaseRetry = null!;
    private Action onCaseInfoExit = null!;

    public void Init(int caseNum, Case.Order order, Camera caseInfoCamera, Action onCaseRetry, Action onCaseInfoExit)
    {
        (this.caseNum, this.order, this.caseInfoCamera) = (caseNum, order, caseInfoCamera);
        (this.onCaseRetry, this.onCaseInfoExit) = (onCaseRetry, onCaseInfoExit);
        personImage.Init();
        Node.Active = caseInfoCamera.Enabled = false;
    }

    public void Show()
    {
        price.Text = $"{order.NormalCoin}";
        personImage.SetImage(order.Person);
        Node.Active = caseInfoCamera.Enabled = true;
    }

    public void Retry()
    {
        ModelManager.Instance.ResetModel(caseNum);
        onCaseRetry();

        // Hiding puts the case back on the shelf, so it comes before the entering that brings the case out.
        Hide();
        ShowcaseManager.Instance.BoxListEnd(caseNum);
    }

    public void Hide()
    {
        Node.Active = caseInfoCamera.Enabled = false;
        onCaseInfoExit();
    }
}
