using DavodEdiraz.User;
using Kestrow;

/// <summary>A button that pays coins for a rewarded ad, and then goes away.</summary>
public sealed class AddCoin : Behaviour
{
    public required MoveCoinManager moveCoin;
    public int coinNum = 100;

    public void ButtonPushed() => MyAdManager.Instance.ShowRewardBasedVideoWithKey("AddCoin", _ => EarnMoney(), _ => { });

    public void EarnMoney()
    {
        Node.Active = false;
        moveCoin.Move(null).Call(() => UserDataManager.Instance.EarnVirtualCoin(UserData.Instance.Coin, coinNum));
    }

    protected override void OnCreate() => moveCoin.Init();
}
