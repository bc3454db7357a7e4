/*
 * Leads from the clear screen to the end of the result. Enabling the node shows ClearFirst;
 * GetCoin3x or GetNormalCoin then locks its buttons and passes an amount to GetCoin, which flies
 * the coins, pays and goes on to ShowSecond. Init must run before the node is enabled, because
 * ClearFirst reads the coins from the game it receives there.
 */
using DavodEdiraz.User;
using Kestrow;

/// <summary>The clear panel. Once active it shows its screen, pays the stage's coins once and ends the result.</summary>
public sealed class GameClearUI : Behaviour
{
    public required ClearFirst first;
    public float earnCoinTime = 0.5f;
    public required MoveCoinManager coins;

    private GameManagerBase game = null!;
    private MyUIManager uIManager = null!;

    public void Init(GameManagerBase game, MyUIManager uIManager)
    {
        coins.Init();
        first.Init(game);
        this.game = game;
        this.uIManager = uIManager;
    }

    public void GetCoin3x()
    {
        first.ButtonActive(false);
        game.GetStageCoin(out var reward, out var normal);
        // Both callbacks end in GetCoin, so the result goes on with the normal amount when the
        // second one is called.
        MyAdManager.Instance.ShowRewardBasedVideoWithKey("Coin3x", _ => GetCoin(reward), _ => GetCoin(normal));
    }

    public void GetNormalCoin()
    {
        first.ButtonActive(false);
        game.GetStageCoin(out _, out var normal);
        GetCoin(normal);
    }

    /// <summary>
    /// The balance changes only after the burst has landed, and earnCoinTime then leaves a pause
    /// before the result ends.
    /// </summary>
    public void GetCoin(int coinNum) => coins.Move(null)
        .Call(() =>
        {
            UserDataManager.Instance.EarnVirtualCoin(UserData.Instance.Coin, coinNum);
            UnfinishedClear.PayStage();
        })
        .Wait(earnCoinTime)
        .Call(ShowSecond);

    public void ShowSecond()
    {
        uIManager.ResultEnd();
        first.SetActive(false);
    }

    protected override void OnEnable() => first.Show();
}
