/// <summary>A decoration's button. A special decoration stays the player's; a rented one can be chosen this once.</summary>
public sealed class CaseSelectButton : OfferButton
{
    public bool defaultHave;

    private int setNum;
    private int decorationNum;

    public void Init(int setNum, int decorationNum)
    {
        (this.setNum, this.decorationNum) = (setNum, decorationNum);
        if (defaultHave)
        {
            Grant();
        }

        SetUp(ShowcaseManager.Instance.IsHasDecoration(setNum, decorationNum), Rent, Special);
    }

    public void MainButtonOnClickAddListener(Action action) => mainButton.Clicked += action;

    public void Rent() => PickAfterAd("RentDecoration", isKept: false);

    public void Special() => PickAfterAd("SpecialDecoration", isKept: true);

    protected override void Grant() => ShowcaseManager.Instance.UnlockDecoration(setNum, decorationNum);
}
