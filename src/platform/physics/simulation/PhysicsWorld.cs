using System.Runtime.InteropServices;

namespace Truffeline.Platform;

/// <summary>A runtime's active colliders and bodies, and the step that moves them and reports their meetings.</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private readonly List<Collider> colliders = [];
    private readonly List<Body> bodies = [];
    private readonly TriggerPairs triggers = new();
    private int lastId;

    /// <summary>Made when the first body is let go, as most scenes have none.</summary>
    private Dynamics? dynamics;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    public ReadOnlySpan<Collider> Colliders => CollectionsMarshal.AsSpan(colliders);

    public void Add(Collider collider)
    {
        var placement = collider.Placement;
        (placement.Id, placement.IsEnabled) = (placement.Id == 0 ? ++lastId : placement.Id, true);
        colliders.Add(collider);
    }

    public void Remove(Collider collider)
    {
        colliders.Remove(collider);
        collider.Placement.IsEnabled = false;
        collider.Placement.Sighting = default;
        dynamics?.Withdraw(collider.Placement);
    }

    public void Add(Body body) => bodies.Add(body);

    public void Remove(Body body)
    {
        bodies.Remove(body);
        dynamics?.Withdraw(body);
    }

    public void Step(float seconds)
    {
        if (seconds <= 0)
        {
            return;
        }

        foreach (var body in bodies)
        {
            if (body.IsFree)
            {
                (dynamics ??= new()).Admit(body);
            }
            else
            {
                dynamics?.Withdraw(body);
            }
        }

        dynamics?.Step(Colliders, Gravity, seconds);
        triggers.Search(Colliders);

        // Hooks may add and remove anything, so they run only when the lists are no longer being walked.
        dynamics?.Contacts.Report();
        triggers.Report();
    }

    public void Dispose()
    {
        dynamics?.Dispose();
        dynamics = null;
    }
}
