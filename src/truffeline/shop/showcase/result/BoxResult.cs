using DavodEdiraz.User;
using Kestrow;

/// <summary>The result of a completed case: pays the order's coins, or more after an ad, and then ends.</summary>
public sealed class BoxResult : Behaviour
{
    public required BoxResultFirst first;
    public float earnCoinTime = 0.5f;
    public required MoveCoinManager coins;

    private Action ResultEnd = null!;

    public void Init(Action resultEnd)
    {
        SetActive(false);
        coins.Init();
        first.Init();
        ResultEnd = resultEnd;
    }

    public void SetActive(bool flag) => Node.Active = flag;

    public void GetNormalCoin()
    {
        first.ButtonActive(false);
        GetCoin(ShowcaseManager.Instance.OrderData.NormalCoin);
    }

    public void GetCoin3x()
    {
        first.ButtonActive(false);
        var order = ShowcaseManager.Instance.OrderData;
        MyAdManager.Instance.ShowRewardBasedVideoWithKey(
            "Coin3x", _ => GetCoin(order.ReawrdCoin), _ => GetCoin(order.NormalCoin));
    }

    public void GetCoin(int coinNum)
    {
        first.BreakAllFaces();
        coins.Move(new Sequence(this))
            .Call(() =>
            {
                UserDataManager.Instance.EarnVirtualCoin(UserData.Instance.Coin, coinNum);
                UnfinishedClear.PayCase();
            })
            .Wait(earnCoinTime)
            .Call(ShowSecond);
    }

    public void ShowSecond()
    {
        first.Hide();
        ResultEnd();
    }

    protected override void OnEnable() => first.Show();
}
