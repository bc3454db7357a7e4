using Kestrow;

namespace Truffeline.Content;

/// <summary>
/// Leaves out a piece that a later set of its category hides from every view, standing over it, in front of it or round
/// it: from the start where that set already shows, and once the store has shown the set whole when it is bought.
/// </summary>
public sealed class Covered : Behaviour
{
    private Node successor = null!;
    private bool isShowing;

    /// <summary>The level whose set hides this piece.</summary>
    public required int Level { get; init; }

    /// <summary>What of the piece is still drawn once hidden, in place of its meshes; none leaves the piece out.</summary>
    public Lazy<Mesh>? Leaves { get; init; }

    protected override void OnCreate() => successor = Node.FindAbove<StoreObjectPack>()!.Node.Children[Level];

    // The category's levels are applied as the store is made, so a set that shows now was bought before.
    protected override void OnStart() => LeaveOutIf(successor.Active);

    protected override void OnLateFrame()
    {
        // The set pops in and the camera turns back to the room while the store waits, with this piece still in sight.
        isShowing |= successor.Active;
        LeaveOutIf(isShowing && StoreManager.Instance.CurrentState != StoreManager.State.Wait);
    }

    private void LeaveOutIf(bool isHidden)
    {
        if (!isHidden)
        {
            return;
        }

        if (Leaves is null)
        {
            Node.Active = false;
            return;
        }

        foreach (var view in Node.AllBelow<MeshView>())
        {
            view.Mesh = Leaves.Value;
        }

        Enabled = false;
    }
}
