using DavodEdiraz.User;
using DavodEdiraz.Vibration;
using Kestrow;
using Haptic = DavodEdiraz.Vibration.VibrationManager.VibrationType;

/// <summary>The button of something to choose. While that is locked, a panel over it offers it for coins or for an ad.</summary>
public abstract class OfferButton : Behaviour
{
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

    protected Button mainButton = null!;

    private SelectedButton selectedButton = null!;

    public void SetSelect(bool flag) => selectedButton.SetSelect(flag);

    public void MyUpdate()
    {
        if (buy.Active)
        {
            var canAfford = UserData.Instance.Coin.Current >= price;
            (buyButton.Interactable, buyable.Active, nonBuyable.Active) = (canAfford, canAfford, !canAfford);
        }
    }

    public void Buy()
    {
        if (!UserDataManager.Instance.SpendVirtualCoin(UserData.Instance.Coin, price))
        {
            Vibrate(Haptic.NotificationFailure);
            return;
        }

        Grant();
        UnlockAndPick();
        Vibrate(Haptic.NotificationSuccess);
    }

    /// <summary>Makes what is offered the player's for good.</summary>
    protected abstract void Grant();

    protected void SetUp(bool isUnlocked, Action onRent, Action onSpecial)
    {
        selectedButton = Node.Get<SelectedButton>();
        selectedButton.Init();
        mainButton = Node.Get<Button>();
        mainButton.Clicked += () => Vibrate(Haptic.SelectionChange);
        buttonEmphasizers.ForEach(emphasizer => emphasizer.StartButtonEmphasize());
        UnlockButton(isUnlocked);
        switch (buttonType)
        {
            case ButtonType.Buy:
                priceText.Text = $"{price}";
                buyButton.Clicked += Buy;
                MyUpdate();
                break;
            case ButtonType.StageGet:
                rentButton.Clicked += onRent;
                break;
            case ButtonType.Special:
                person.Init();
                person.SetImage(UserData.Instance.currentCustomerType);
                specialButton.Clicked += onSpecial;
                break;
        }
    }

    /// <param name="isKept">Whether the ad grants it for good, rather than for as long as this button lives.</param>
    protected void PickAfterAd(string adKey, bool isKept)
    {
        Vibrate(Haptic.NotificationSuccess);
        MyAdManager.Instance.ShowRewardBasedVideoWithKey(adKey, _ => OnWatched(), null);

        // An ad can answer after this button's scene has gone.
        void OnWatched()
        {
            if (!IsAlive)
            {
                return;
            }

            if (isKept)
            {
                Grant();
            }

            UnlockAndPick();
        }
    }

    private static void Vibrate(Haptic haptic) => VibrationManager.Instance.Vibrate(haptic);

    private void UnlockAndPick()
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
