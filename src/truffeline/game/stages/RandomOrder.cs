using Kestrow;

/// <summary>On a stage's root, makes the customer order at random.</summary>
public sealed class RandomOrder : Behaviour
{
    public List<SkinItem> randomList = [];
    public int orderNum;

    public List<SkinItem> GetRandomOrder() => [.. Enumerable.Range(0, Math.Max(orderNum, 0)).Select(_ => Dice.Pick(randomList))];
}
