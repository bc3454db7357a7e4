namespace Truffeline.Content;

/// <summary>The pieces that show coins. The counter has the same place on every screen, so bursts know where to fly.</summary>
public static class CoinKit
{
    private static readonly Vector2 CounterPlace = new(-140, -78);
    private static readonly Vector2 CounterCoinPlace = new(-250, -78);

    extension(Node screen)
    {
        /// <summary>The player's balance, at the upper right of a node that fills the canvas.</summary>
        public Node AddCoinCounter()
        {
            var counter = screen.AddPicture("Coin counter", Art.Pill, Anchor.TopRight, CounterPlace, new(236, 80)).Node;
            counter.AddIcon(Art.Coin, Anchor.Center, CounterCoinPlace - CounterPlace, 100);
            var balance = counter.AddLabel("Balance", "0", Ink.Strong(48), Anchor.Center, new(22, -1), new(150, 70));
            balance.Wrap = false;
            balance.Node.Add(new Coin());
            return counter;
        }

        /// <summary>Coins that fly to the counter from a place on a node that fills the canvas.</summary>
        public MoveCoinManager AddCoinBurst(Anchor anchor, Vector2 from, int coins = 10) =>
            screen.AddCoinBurst(anchor, from, screen.AddCoinTarget(), coins);

        /// <summary>Marks the counter's coin on a node that fills the canvas.</summary>
        public Node AddCoinTarget() => screen.AddRect("Coin target", Anchor.TopRight, CounterCoinPlace, Vector2.Zero);

        /// <summary>Coins that fly from a place on this node, which may be any, to another node.</summary>
        public MoveCoinManager AddCoinBurst(Anchor anchor, Vector2 from, Node target, int coins = 10)
        {
            var burst = screen.AddRect("Coin burst", anchor, from, Vector2.Zero);
            var coin = burst.AddIcon(Art.Coin, Anchor.Center, Vector2.Zero, 88).Node;
            coin.Add(new MoveCoin { movePos = target, appearDistance = 15 * coins });
            coin.Active = false;
            return burst.Add(new MoveCoinManager { coinBase = coin, coinParent = burst, coinNum = coins });
        }
    }

    /// <summary>A coin with an amount beside it, about three times as wide as its <paramref name="height"/>.</summary>
    public static Label AddCoinPrice(this Node parent, string amount, Anchor anchor, Vector2 position, float height = 72)
    {
        var price = parent.AddRect("Price", anchor, position, new(height * 2.8f, height));
        price.AddIcon(Art.Coin, Anchor.Left, new(height / 2, 0), height);
        var style = Ink.Heading(height * 0.76f);
        var box = new Vector2(1.75f, 1.3f) * height;
        var label = price.AddLabel("Amount", amount, style, Anchor.Right, new(-box.X / 2, 0), box);
        label.Wrap = false;
        return label;
    }
}
