using DavodEdiraz.User;
using DavodEdiraz.Vibration;
using Kestrow;
using Haptic = DavodEdiraz.Vibration.VibrationManager.VibrationType;

/// <summary>The button of one item in a selector. While it is locked, a panel over it offers the way to unlock it.</summary>
public sealed class ItemButtonID : Behaviour
{
    public required SkinItem item;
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

    /// <summary>The tint while the button is chosen, and therefore can't be pressed.</summary>
    public Color enableColor = Color.White;

    /// <summary>The tint while the button is locked.</summary>
    public Color disableColor = Color.White;
    public required PersonImage person;

    private SelectedButton selectedButton = null!;
    private bool isSelected;
    private Button mainButton = null!;

    public SkinItem Item => item;

    private bool IsOwned => MySkinManager.Instance.IsHasSkin(item);

    /// <param name="isSelected">Whether the item is on offer in this stage.</param>
    public void Init(bool isSelected)
    {
        selectedButton = Node.Get<SelectedButton>();
        selectedButton.Init();
        mainButton = Node.Get<Button>();
        mainButton.Clicked += () => Vibrate(Haptic.SelectionChange);
        buttonEmphasizers.ForEach(emphasizer => emphasizer.StartButtonEmphasize());
        this.isSelected = isSelected;

        var isLocked = buttonType == ButtonType.Special || !IsOwned;
        buy.Active = isLocked && buttonType == ButtonType.Buy;
        rent.Active = isLocked && buttonType == ButtonType.StageGet;
        special.Active = buttonType == ButtonType.Special;
        UnlockButton(!isLocked);
        switch (buttonType)
        {
            case ButtonType.Buy:
                priceText.Text = $"{price}";
                buyButton.Clicked += Buy;
                MyUpdate();
                break;
            case ButtonType.StageGet:
                rentButton.Clicked += Rent;
                break;
            case ButtonType.Special:
                person.Init();
                person.SetImage(UserData.Instance.currentCustomerType);
                specialButton.Interactable = true;
                specialButton.Clicked += SpecialItem;
                break;
        }
    }

    public bool IsShow() => isSelected && (buttonType == ButtonType.Special || IsOwned);

    public void SetSelect(bool flag) => selectedButton.SetSelect(flag);

    public void MyUpdate()
    {
        if (buy.Active)
        {
            var canAfford = UserData.Instance.Coin.Current >= price;
            buyButton.Interactable = canAfford;
            buyable.Active = canAfford;
            nonBuyable.Active = !canAfford;
        }
    }

    public void Buy()
    {
        if (!UserDataManager.Instance.SpendVirtualCoin(UserData.Instance.Coin, price))
        {
            Vibrate(Haptic.NotificationFailure);
            return;
        }

        MySkinManager.Instance.GetSkin(item);
        UnlockAndPick(buy);
        Vibrate(Haptic.NotificationSuccess);
    }

    public void Rent() => AfterAd("RentItem", () =>
    {
        MySkinManager.Instance.GetSkin(item);
        UnlockAndPick(rent);
    });

    public void SpecialItem() => AfterAd("SpecialItem", () => UnlockAndPick(special));

    private static void Vibrate(Haptic haptic) => VibrationManager.Instance.Vibrate(haptic);

    private static void AfterAd(string key, Action reward)
    {
        Vibrate(Haptic.NotificationSuccess);
        MyAdManager.Instance.ShowRewardBasedVideoWithKey(key, _ => reward(), _ => { });
    }

    private void UnlockAndPick(Node panel)
    {
        panel.Active = false;
        UnlockButton(true);
        mainButton.Click();
    }

    private void UnlockButton(bool isUnlock)
    {
        selectedButton.SetLocked(!isUnlock);
        mainButton.Tints = mainButton.Tints with { Disabled = isUnlock ? enableColor : disableColor };
    }
}
