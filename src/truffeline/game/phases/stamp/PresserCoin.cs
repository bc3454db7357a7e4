/// <summary>Shows the blank until it has been pressed right down, and the stamped coin from then on.</summary>
public sealed class PresserCoin : Behaviour
{
    public required PresserBeforeCoin beforeCoin;
    public required Node afterCoin;

    public void Init() => beforeCoin.Init();

    public void MyReset() => Show(isStamped: false);

    public void ChangeCoin() => Show(isStamped: true);

    public void MyUpdate(float phase) => beforeCoin.MyUpdate(phase);

    private void Show(bool isStamped)
    {
        beforeCoin.SetActive(!isStamped);
        afterCoin.Active = isStamped;
    }
}
