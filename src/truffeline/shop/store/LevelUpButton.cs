using DavodEdiraz.User;
using Kestrow;
using Truffeline;

/// <summary>Raises a category's level: for coins when the player has plenty, and otherwise for an ad.</summary>
public sealed class LevelUpButton : Behaviour
{
    public required string key;
    public required Node reward;

    /// <summary>Coins are asked for only from a balance of more than this many times the cost.</summary>
    public float showPurchaseRequireCoinRate = 2;
    public required Node purchase;
    public required Label levelText;
    public required Label priceText;
    public required Node enableButton;
    public required Node disableButton;

    private bool isReward;
    private int cost;
    private Button button = null!;
    private Action onButtonPush = null!;

    public void Init(Action onButtonPush)
    {
        button = Node.Get<Button>();
        SetButtonState();
        button.Clicked += Pushed;
        this.onButtonPush = onButtonPush;
    }

    public void SetButtonState()
    {
        var canRise = StoreManager.Instance.IsAbleLevelUp(key);
        cost = StoreManager.Instance.GetCost(key);
        isReward = UserData.Instance.Coin.Current <= showPurchaseRequireCoinRate * cost;

        button.Interactable = enableButton.Active = canRise;
        disableButton.Active = !canRise;
        purchase.Active = canRise && !isReward;
        reward.Active = canRise && isReward;
        levelText.Text = $"{UserData.Instance.StoreLevel[key] + 1}";
        priceText.Text = cost == 0 ? "FREE" : $"{cost}";
    }

    public void Pushed()
    {
        button.Interactable = false;
        if (isReward)
        {
            MyAdManager.Instance.ShowRewardBasedVideoWithKey("InteriorUpgrade", _ => Finish(true), _ => Finish(false));
        }
        else
        {
            Finish(cost == 0 || UserDataManager.Instance.SpendVirtualCoin(UserData.Instance.Coin, cost));
        }
    }

    private void Finish(bool isPaid)
    {
        // An ad can answer after the store has been left.
        if (!IsAlive)
        {
            return;
        }

        if (isPaid)
        {
            StoreManager.Instance.LevelUp(key);
        }

        onButtonPush();
    }
}
