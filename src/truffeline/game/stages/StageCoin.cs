/// <summary>What a stage pays. It is drawn once, so the clear screen's two offers agree.</summary>
public sealed class StageCoin : Behaviour
{
    private const int RewardFactor = 3;

    public int normalStageCoinMin = 35;

    /// <summary>Not included in the range.</summary>
    public int normalStageCoinMax = 45;
    public int bonusCoinMin = 70;
    public int bonusCoinMax = 80;

    private int? noRewardCoin;

    public int NoRewardCoin => noRewardCoin ??= Dice.Below(normalStageCoinMin, normalStageCoinMax);

    public int RewardCoin => NoRewardCoin * RewardFactor;

    /// <summary>Draws from another range, unless the coins are drawn already or its minimum is negative.</summary>
    public void Init(int normalStageCoinMin, int normalStageCoinMax) =>
        noRewardCoin ??= normalStageCoinMin < 0 ? NoRewardCoin : Dice.Below(normalStageCoinMin, normalStageCoinMax);
}

/// <summary>Marks a stage that pays coins when it is cleared.</summary>
public sealed class StageClearCoin : Behaviour;
