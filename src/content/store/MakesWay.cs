namespace Truffeline.Content;

/// <summary>
/// Dresses the first room only until a later set of its category takes its place: it is gone from the start where that
/// set already shows, and shrinks away while the camera turns to that set when it is bought, before the set pops in.
/// </summary>
public sealed class MakesWay : Behaviour
{
    /// <summary>Less than the camera's turn to a new set, so the place is clear before anything pops in there.</summary>
    private const float Seconds = 0.3f;

    private Node successor = null!;
    private Vector3 scale;
    private bool isLeaving;

    /// <summary>The level whose set takes this piece's place.</summary>
    public required int Level { get; init; }

    protected override void OnCreate() => successor = Node.FindAbove<StoreObjectPack>()!.Node.Children[Level];

    protected override void OnStart()
    {
        // The category's levels are applied as the store is made, so a set that shows now was bought before.
        if (successor.Active)
        {
            Node.Active = false;
        }
    }

    protected override void OnLateFrame()
    {
        if (!successor.Active || isLeaving)
        {
            return;
        }

        (isLeaving, scale) = (true, Node.LocalScale);
        new Sequence(this).Then(Node.ScaleTo(0, Seconds, Ease.InBack)).Call(PutAway);
    }

    /// <summary>Put away whole, as it would be where its place was taken before the store opened.</summary>
    private void PutAway() => (Node.Active, Node.LocalScale) = (false, scale);
}
