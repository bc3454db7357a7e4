/// <summary>The loose pieces of an unboxed stage, of which one is picked to be the finished goods.</summary>
public sealed class ReleasedChocolate : Behaviour
{
    /// <summary>Takes the pieces that are not picked.</summary>
    public required Node dustBox;

    public void SetChocholate()
    {
        if (Node.Children.Count == 0)
        {
            return;
        }

        var kept = Dice.Pick(Node.Children);
        foreach (var piece in Node.Children.Where(piece => piece != kept).ToList())
        {
            piece.Reparent(dustBox);
        }

        kept.Find<Body>()?.Destroy();
        Node.Position = kept.Position;
        kept.LocalPosition = Vector3.Zero;
        kept.LocalAngles = Vector3.Zero;
    }
}
