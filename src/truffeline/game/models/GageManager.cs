using Kestrow;

/// <summary>How full each case is, in percent: now, and as it was last shown.</summary>
public sealed class GageManager : Singleton<GageManager>
{
    private List<int> gageAmount = [];
    private List<int> gageAmountForShow = [];
    private bool isSetedGageAmount;

    public int GetGageAmount(int index) => gageAmount[index];

    public int GetGageAmountForShow(int index) => gageAmountForShow[index];

    /// <summary>Reads the amounts from the made models, once per run of the game.</summary>
    public void SetGageAmount()
    {
        if (isSetedGageAmount)
        {
            return;
        }

        isSetedGageAmount = true;
        var models = ModelManager.Instance;
        gageAmount = [.. Enumerable.Range(0, models.ModelMaxNum.Count).Select(models.CalculateGageAmount)];
        ApplyForShow();
    }

    public void UpdateGageAmount(int index) => gageAmount[index] = ModelManager.Instance.CalculateGageAmount(index);

    public void ApplyForShow() => gageAmountForShow = [.. gageAmount];

    protected override void Init() => SetGageAmount();
}
