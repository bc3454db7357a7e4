/// <summary>Sends a burst of coins flying to the coin counter.</summary>
public sealed class MoveCoinManager : Behaviour
{
    public required Node coinBase;
    public required Node coinParent;
    public int coinNum = 10;

    private readonly List<MoveCoin> moveCoins = [];
    private bool isInit;

    /// <summary>Makes the coins of the next burst, unless they are ready.</summary>
    public void Init()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        for (var i = 0; i < coinNum; i++)
        {
            var coin = coinBase.Copy(coinParent);
            coin.Active = false;
            moveCoins.Add(coin.Get<MoveCoin>());
        }
    }

    /// <summary>Starts a burst. The sequence goes on when it has landed.</summary>
    public Sequence Move(Sequence? seq)
    {
        Init();
        Sequence? lastFlight = null;
        foreach (var coin in moveCoins)
        {
            coin.Node.Active = true;
            coin.Node.LocalPosition = coinBase.LocalPosition;
            lastFlight = coin.Move(null);
        }

        // A coin destroys itself on landing, so the next burst needs its own.
        moveCoins.Clear();
        isInit = false;
        return (seq ?? new Sequence()).Then(lastFlight);
    }
}
