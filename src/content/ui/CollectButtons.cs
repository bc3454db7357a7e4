namespace Truffeline.Content;

/// <summary>The two ways to take a fee: tripled after an ad, or as it is.</summary>
internal sealed record CollectButtons(Button Triple, Label TripleAmount, Button Normal, Label NormalAmount)
{
    /// <summary>Of the upper button, from the bottom of the canvas. The coins fly from here.</summary>
    public static readonly Vector2 Place = new(0, 330);

    public static CollectButtons Add(Node page)
    {
        var triple = page.AddCandyButton("Triple coins", Candy.Blue, Anchor.Bottom, Place, new(680, 180));
        triple.Node.AddIcon(Art.PlayAd, Anchor.Left, new(100, 8), 112);
        triple.Node.AddHeading("Get x3", Anchor.Left, new(284, 10), 64, 240);
        var tripleAmount = triple.Node.AddCoinPrice("", Anchor.Right, new(-146, 9), 84);

        var normal = page.AddCandyButton("Coins", Candy.Green, Anchor.Bottom, new(0, 136), new(480, 144));
        normal.Node.AddHeading("Collect", Anchor.Left, new(152, 9), 54, 230);
        var normalAmount = normal.Node.AddCoinPrice("", Anchor.Right, new(-110, 8), 70);
        return new(triple, tripleAmount, normal, normalAmount);
    }
}
