/*
 * Steps a shop screen through time and checks how the coin counter follows the balance and how a
 * burst of coins flies to it.
 */
using Truffeline.Content;

namespace Truffeline.Tests;

public sealed class CoinTests : ScreenBench
{
    [Fact]
    public void TheCounterJumpsThroughSmallChangesAndCountsThroughLargeOnes()
    {
        var counter = Screen.AddCoinCounter().FindBelow<Label>()!;
        Step();
        User.Coin.EarnVirtualCoin(9);
        Step();
        Assert.Equal("9", counter.Text);

        User.Coin.EarnVirtualCoin(100);
        Wait(0.25f);
        // Halfway from 9 to 109 is 59, so the range shows a count in progress, neither unchanged
        // nor finished.
        Assert.InRange(int.Parse(counter.Text), 45, 65);
        User.Coin.SpendVirtualCoin(50);
        // Coins spent during the count don't cut it short: the label still reaches 109 and only
        // then goes down to 59.
        StepUntil(() => counter.Text == "109", limit: 20);
        Wait(0.6f);
        Assert.Equal("59", counter.Text);
    }

    [Fact]
    public void ANewCounterShowsTheBalanceBeforeItsFirstFrame()
    {
        User.Coin.EarnVirtualCoin(250);
        var counter = Build(screen => screen.AddCoinCounter()).FindBelow<Label>()!;
        // Read before any Step, so the text must be set while the counter is built.
        Assert.Equal("250", counter.Text);

        Step();
        Assert.Equal("250", counter.Text);
    }

    [Fact]
    public void EveryBurstFliesAFullSetOfCoinsToTheCounter()
    {
        var counterCoin = Screen.AddCoinCounter().Children[0];
        var burst = Screen.AddCoinBurst(Anchor.Center, Vector2.Zero);

        // The second round shows that a burst can be used again with ten new coins.
        for (var i = 0; i < 2; i++)
        {
            var hasLanded = false;
            burst.Move(null).Call(() => hasLanded = true);
            // At 0.88 seconds the coins are at the counter but the callback is still due; 0.1
            // seconds later it has run and the coins are gone.
            Wait(0.88f);
            Assert.False(hasLanded);
            var coins = Screen.AllBelow<MoveCoin>();
            Assert.Equal(10, coins.Count(coin => Vector3.Distance(coin.Node.Position, counterCoin.Position) < 2));

            Wait(0.1f);
            Assert.True(hasLanded);
            Assert.Empty(Screen.AllBelow<MoveCoin>());
        }
    }
}
