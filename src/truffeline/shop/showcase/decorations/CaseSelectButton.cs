using DavodEdiraz.User;
using DavodEdiraz.Vibration;
using Kestrow;
using Haptic = DavodEdiraz.Vibration.VibrationManager.VibrationType;

/// <summary>A decoration's button. While it is locked, an offer lies over it: to buy it, to rent it once, or to win it.</summary>
public sealed class CaseSelectButton : Behaviour
{
    public bool defaultHave;

    /// <summary>Here <see cref="ButtonType.StageGet"/> rents, and <see cref="ButtonType.Special"/> unlocks for good.</summary>
    public ButtonType buttonType;
    public int price;
    public required Node buy;
    public required Button buyButton;
    public required Node buyable;
    public required Node nonBuyable;
    public List<ButtonEmphasizer> buttonEmphasizers = [];
    public required Label priceText;
    public required Node special;
    public required Button specialButton;
    public required Node rent;
    public required Button rentButton;
    public Color enableColor = Color.White;
    public Color disableColor = Color.White;
    public required PersonImage person;

    private int setNum;
    private int decorationNum;
    private Button mainButton = null!;
    private SelectedButton selectedButton = null!;

    private static ShowcaseManager Showcase => ShowcaseManager.Instance;

    public void Init(int setNum, int decorationNum)
    {
        (this.setNum, this.decorationNum) = (setNum, decorationNum);
        selectedButton = Node.Get<SelectedButton>();
        selectedButton.Init();
        mainButton = Node.Get<Button>();
        mainButton.Clicked += () => Vibrate(Haptic.SelectionChange);
        if (defaultHave)
        {
            Showcase.UnlockDecoration(setNum, decorationNum);
        }

        buttonEmphasizers.ForEach(emphasizer => emphasizer.StartButtonEmphasize());
        buyButton.Clicked += Buy;
        rentButton.Clicked += Rent;
        specialButton.Clicked += Special;
        priceText.Text = $"{price}";
        person.Init();
        person.SetImage(UserData.Instance.currentCustomerType);
        UnlockButton(Showcase.IsHasDecoration(setNum, decorationNum));
        MyUpdate();
    }

    public void MainButtonOnClickAddListener(Action action) => mainButton.Clicked += action;

    public void SetSelect(bool flag) => selectedButton.SetSelect(flag);

    public void MyUpdate()
    {
        if (buy.Active)
        {
            var isAffordable = UserData.Instance.Coin.Current >= price;
            (buyButton.Interactable, buyable.Active, nonBuyable.Active) = (isAffordable, isAffordable, !isAffordable);
        }
    }

    public void Buy()
    {
        if (!UserDataManager.Instance.SpendVirtualCoin(UserData.Instance.Coin, price))
        {
            Vibrate(Haptic.NotificationFailure);
            return;
        }

        KeepAndPick();
        Vibrate(Haptic.NotificationSuccess);
    }

    public void Rent() => AfterAd("RentDecoration", Pick);

    public void Special() => AfterAd("SpecialDecoration", KeepAndPick);

    private static void Vibrate(Haptic haptic) => VibrationManager.Instance.Vibrate(haptic);

    private void AfterAd(string key, Action reward)
    {
        Vibrate(Haptic.NotificationSuccess);
        MyAdManager.Instance.ShowRewardBasedVideoWithKey(key, _ => (IsAlive ? reward : null)?.Invoke(), _ => { });
    }

    private void KeepAndPick()
    {
        Showcase.UnlockDecoration(setNum, decorationNum);
        Pick();
    }

    private void Pick()
    {
        UnlockButton(true);
        mainButton.Click();
    }

    private void UnlockButton(bool isUnlock)
    {
        buy.Active = !isUnlock && buttonType == ButtonType.Buy;
        rent.Active = !isUnlock && buttonType == ButtonType.StageGet;
        special.Active = specialButton.Interactable = !isUnlock && buttonType == ButtonType.Special;
        selectedButton.SetLocked(!isUnlock);
        mainButton.Tints = mainButton.Tints with { Disabled = isUnlock ? enableColor : disableColor };
    }
}
