using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Truffeline.Platform;

/// <summary>Moves the free bodies. Obstacles are brought up to date only while there is a solid body to run into them.</summary>
internal sealed class Dynamics : IBroadPhaseFilter, IDisposable
{
    private readonly World world;
    private readonly List<FreeBody> bodies = [];
    private readonly List<Solid> obstacles = [];

    public Dynamics()
    {
        // With the regular solver the same stage, played from the same save with the same input, came out otherwise from
        // one launch to the next: the pieces shaken out of a box's molds settled a hair apart, and were packed in another
        // order. This one solves contacts in an order that repeats.
        world = new() { BroadPhaseFilter = this, SolveMode = SolveMode.Deterministic };
        world.NarrowPhaseFilter = null;
        world.SolverIterations = (5, 2);
        world.CcdIterations = 2;
        Contacts = new(world);
    }

    public ContactPairs Contacts { get; }

    public void Admit(Body body)
    {
        if (body.Simulated is null)
        {
            bodies.Add(body.Simulated = new(body, world.CreateRigidBody()));
        }
    }

    public void Withdraw(Body body)
    {
        if (body.Simulated is not { } free)
        {
            return;
        }

        while (free.Solids.Count > 0)
        {
            Withdraw(free.Solids[^1].Placement);
        }

        world.Remove(free.Twin);
        bodies.Remove(free);
        body.Simulated = null;
    }

    public void Withdraw(Placement placement)
    {
        if (placement.Solid is not { } solid)
        {
            return;
        }

        if (solid.Carrier is { } carrier)
        {
            carrier.Detach(solid);
        }
        else
        {
            world.Remove(solid.RigidBody!);
            obstacles.Remove(solid);
        }

        Wake(placement.Bounds);
        Contacts.Forget(solid);
        placement.Solid = null;
    }

    public void Step(ReadOnlySpan<Collider> colliders, Vector3 gravity, float seconds)
    {
        Sort(colliders);
        if (bodies.Count == 0)
        {
            return;
        }

        var deepest = 0;
        foreach (var body in bodies)
        {
            body.Prepare(seconds);
            deepest = Math.Max(deepest, body.Depth);
        }

        world.Gravity = gravity;
        world.Step(seconds, multiThread: false);
        Contacts.Search(bodies);
        foreach (var body in bodies)
        {
            body.Restrain(CollectionsMarshal.AsSpan(obstacles), seconds);
        }

        // Parents first, since moving one moves its children.
        for (var depth = 0; depth <= deepest; depth++)
        {
            foreach (var body in bodies)
            {
                if (body.Depth == depth)
                {
                    body.MoveNode();
                }
            }
        }
    }

    public void Dispose() => world.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) => ((Solid)a).Placement.Meets(((Solid)b).Placement);

    /// <summary>Makes each solid collider a part of the body that carries it, or else an obstacle.</summary>
    private void Sort(ReadOnlySpan<Collider> colliders)
    {
        var needsObstacles = false;
        foreach (var collider in colliders)
        {
            var placement = collider.Placement;
            placement.Follow();
            placement.Carrier = bodies.Count > 0 ? FreeBody.Carrying(collider.Node) : null;
            if (!placement.IsSolid || placement.Solid?.Carrier != placement.Carrier)
            {
                Withdraw(placement);
            }

            if (placement is { IsSolid: true, Carrier: { } carrier })
            {
                needsObstacles = true;
                if (placement.Solid is null)
                {
                    carrier.Attach(NewSolid(placement));
                }
            }
        }

        foreach (var collider in needsObstacles ? colliders : [])
        {
            if (collider.Placement is { IsSolid: true, Carrier: null, Solid: null or { IsStale: true } } placement)
            {
                PlaceObstacle(placement);
            }
        }
    }

    private void PlaceObstacle(Placement placement)
    {
        var solid = placement.Solid ?? NewSolid(placement);
        Wake(solid.RigidBody is null ? placement.Bounds : placement.Bounds.Including(solid.FittedAt));
        solid.Fit(placement.Matrix with { Translation = Vector3.Zero });
        if (solid.RigidBody is null)
        {
            var twin = world.CreateRigidBody();
            twin.MotionType = MotionType.Static;
            twin.Position = placement.Matrix.Translation;
            (twin.Friction, twin.Restitution) = (placement.Collider.Friction, placement.Collider.Bounce);
            twin.AddShape(solid, MassInertiaUpdateMode.Preserve);
            obstacles.Add(solid);
        }
        else
        {
            solid.RigidBody.Position = placement.Matrix.Translation;
            world.DynamicTree.Update(solid);
        }
    }

    private Solid NewSolid(Placement placement)
    {
        placement.Solid = new(placement, placement.Carrier);
        Contacts.Know(placement.Solid);
        return placement.Solid;
    }

    /// <summary>A sleeping body does not notice by itself that something came or went beside it.</summary>
    private void Wake(Bounds place)
    {
        place = place.Grown(0.05f);
        foreach (var body in bodies)
        {
            if (body.Twin.IsActive)
            {
                continue;
            }

            foreach (var solid in body.Solids)
            {
                if (solid.Placement.Bounds.Overlaps(place))
                {
                    body.Twin.SetActivationState(true);
                }
            }
        }
    }
}
