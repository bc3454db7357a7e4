/*
 * Lets physics tests fill the active scene in one line and check what its colliders report. The
 * placing helpers go through Put, and a Listener added to a node turns the callbacks it receives
 * into short texts, which a test compares in order.
 */
namespace Truffeline.Tests;

/// <summary>A sandbox with short ways to put colliders and bodies into it.</summary>
public abstract class PhysicsSandbox : Sandbox
{
    /// <summary>
    /// The behaviours join the node in the order given, before the node enters the scene.
    /// </summary>
    protected static Node Put(string name, Vector3 position, params Behaviour[] behaviours)
    {
        var node = new Node(name) { LocalPosition = position };
        foreach (var behaviour in behaviours)
        {
            node.Add(behaviour);
        }

        return Scenes.Active.Add(node);
    }

    /// <summary>A slab whose top is at height 0.</summary>
    protected static Node Floor(float thickness = 1) =>
        Put("Floor", new(0, -thickness / 2, 0), new BoxCollider { Size = new(20, thickness, 20) });

    /// <summary>
    /// Returns the body, which joins only after the node and its collider are in the scene.
    /// </summary>
    protected static Body Cube(Vector3 position, float size = 1, Freeze frozen = Freeze.None) =>
        Put("Cube", position, new BoxCollider { Size = new(size) }).Add(new Body { Frozen = frozen });

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    protected internal sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        public int Stays { get; private set; }

        public Action<Collider>? Reaction { get; init; }

        protected override void OnTriggerBegin(Collider other) => Hear("begin", other);

        protected override void OnTriggerStay(Collider other) => Stays++;

        protected override void OnTriggerEnd(Collider other) => Hear("end", other);

        protected override void OnContactBegin(Collider other) => Hear("contact", other);

        private void Hear(string what, Collider other)
        {
            // The entry is made before the reaction runs, so it survives a reaction that throws or
            // destroys the other node.
            Heard.Add($"{what} {other.Node.Name}");
            Reaction?.Invoke(other);
        }
    }
}
