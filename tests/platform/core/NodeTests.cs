/*
 * Covers nodes and their behaviours: the order of hooks in a frame, a hook that throws, copies of
 * a subtree, and the arithmetic of angles and poses. Probe writes the name of each hook into the
 * list it shares with its test, and TakeCalls empties that list, so every check sees what was
 * added since the one before. Wired holds references in fields, collections and an event, which a
 * copy has to point at its own parts.
 */
namespace Truffeline.Tests;

public sealed class NodeTests : Sandbox
{
    private readonly List<string> calls = [];

    [Fact]
    public void HooksRunInFrameOrderAndOnlyWhileTheNodeIsActive()
    {
        var node = Node();
        var probe = node.Add(new Probe(calls));
        probe.StartRoutine(Steps());
        Runtime.Post(() => calls.Add("posted"));
        Step();
        // Create and enable already ran inside Add; the rest comes from the step, with the routine
        // resuming after the frame hook and ending after the late one.
        Assert.Equal("create enable start physics frame routine posted late end", TakeCalls());

        // An inactive node gets no frame hooks, so this step adds nothing after disable. Switching
        // it on again gives a second enable but no second start.
        node.Active = false;
        Step();
        node.Active = true;
        node.Destroy();
        // Destroy is put off: the node is still alive here and gets one more full frame before its
        // disable and destroy hooks.
        Assert.True(probe.IsAlive);
        Step(2);
        Assert.Equal("disable enable physics frame late disable destroy", TakeCalls());
        Assert.False(node.IsAlive || probe.IsAlive);

        IEnumerator<Platform.Wait> Steps()
        {
            yield return Platform.Wait.NextFrame;
            calls.Add("routine");
            yield return Platform.Wait.EndOfFrame;
            calls.Add("end");
            // Switching the node off has to end the routine at this wait; if it resumed later, the
            // entry below would break the second check.
            yield return Platform.Wait.NextFrame;
            calls.Add("outlived its host's deactivation");
        }
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        // The thrower is added ahead of the probe, so its exception comes before the probe's turn
        // in the same frame.
        Node().Add(new Thrower());
        Node().Add(new Probe(calls));
        Step();
        Assert.Contains("frame", calls);
        Assert.Equal(1, ExpectError("out of cocoa"));
    }

    [Fact]
    public void ACopyRefersToItsOwnPartsAndSharesTheRest()
    {
        var outside = Node("Outside");
        var template = Node("Template");
        template.Active = false;
        var part = template.AddChild("Part", new Vector3(1, 2, 3));
        var original = template.Add(new Wired { Inner = part, Outer = outside, Material = new Material(), Scratch = 7 });
        original.Parts.Add(part);
        original.ByNode[part] = new Entry { Node = part };
        original.Marked.Add(part);
        // Both listeners belong to the template itself, so the copy needs its own: poking it must
        // count on the copy and rename the copied part.
        original.Poked += original.Count;
        original.Poked += original.Rename;

        var copy = template.Copy().Get<Wired>();
        var copiedPart = copy.Node.Children.Single();
        copy.Poke();

        Assert.False(copy.Node.Active);
        Assert.Equal(new Vector3(1, 2, 3), copiedPart.LocalPosition);
        // The lookup by the copied part works only if the dictionary's keys were replaced too, and
        // the node inside the plain Entry object has to follow as well.
        Assert.All([copy.Inner, copy.Parts.Single(), copy.ByNode[copiedPart].Node], node => Assert.Same(copiedPart, node));
        Assert.True(copy.Marked.SetEquals([copiedPart]));
        // A node outside the template and a material are shared with the original, while the
        // transient field starts from 0 and not from 7.
        Assert.Equal((outside, original.Material, 0), (copy.Outer, copy.Material, copy.Scratch));
        Assert.Equal((1, "Poked", 0, "Part"), (copy.Pokes, copiedPart.Name, original.Pokes, part.Name));
        Assert.Same(part, original.Parts.Single());
    }

    [Fact]
    public void ACopyKeepsAListenerOutsideItAndRefusesOneThatCapturedLocals()
    {
        var outside = Node("Outside");
        var template = Node("Template");
        var part = template.AddChild("Part");
        var wired = template.Add(new Wired { Inner = part, Outer = outside, Material = new Material() });
        var heard = outside.Add(new Wired { Inner = outside, Outer = outside, Material = wired.Material });
        // This listener lives outside the template, so poking the copy still reaches it and raises
        // its own count to 1.
        wired.Poked += heard.Count;
        template.Copy().Get<Wired>().Poke();
        Assert.Equal(1, heard.Pokes);

        // A lambda that uses a local keeps it in a hidden object which is no part of the tree, so
        // the copy refuses it; otherwise the copy would go on renaming the template's part.
        wired.Poked += () => part.Name = "Poked";
        var refusal = Assert.Throws<NotSupportedException>(() => template.Copy());
        Assert.Contains("captured locals", refusal.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(30, 200, 75)]
    [InlineData(90, 40, 10)]
    [InlineData(-90, 0, 180)]
    [InlineData(130, -20, 400)]
    public void AnglesDescribeTheSameRotationWhenReadBack(float x, float y, float z)
    {
        var rotation = Euler.ToRotation(x, y, z);
        var angles = Euler.FromRotation(rotation);
        // Different angles can describe one rotation, so rotations are compared and not the
        // numbers. A quaternion and its negative are the same rotation too, hence the absolute
        // value of the dot product.
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(rotation, Euler.ToRotation(angles))), 1e-5f);
        // A vector equals its clamped self only if each angle already lies from 0 to just under
        // 360.
        Assert.Equal(angles, Vector3.Clamp(angles, Vector3.Zero, new Vector3(359.9999f)));
    }

    [Fact]
    public void AnglesOffsetPastTheVerticalKeepTurningTheSameWay()
    {
        var node = Node();
        // The parent's turn of 30 degrees makes the child's world angles differ from its local
        // ones, so the second node tests the conversion between them.
        var child = Scenes.Active.Add(new Node { LocalAngles = new(0, 30, 0) }).AddChild("Child");
        child.Angles = Vector3.Zero;
        for (var i = 0; i < 20; i++)
        {
            node.LocalAngles += new Vector3(-10, 0, 0);
            child.Angles += new Vector3(-10, 0, 0);
        }

        // Twenty turns of -10 give -200, which is 160 within a full circle. Angles worked out
        // afresh from the rotation could flip the other two axes to 180 past the vertical; here
        // they must stay 0.
        Assert.Equal((new Vector3(160, 0, 0), new Vector3(160, 0, 0)), (node.LocalAngles, child.Angles));
        // This fixes the order of the axes: the roll about Z comes first and takes right to Y,
        // which the turn about Y then leaves alone while it takes forward to X.
        node.LocalAngles = new Vector3(0, 90, 90);
        AssertNear(Vector3.UnitX, node.Forward);
        AssertNear(Vector3.UnitY, node.Right);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndSurvivesAScaleOfZero()
    {
        // The offset, the turn and the uneven scale all have to be cancelled out for the node to
        // keep its place in the world.
        var holder = Scenes.Active.Add(
            new Node { LocalPosition = new(4, 0, 1), LocalAngles = new(0, 90, 0), LocalScale = new(2, 3, 4) });
        holder.AddChild("First");
        var node = Scenes.Active.Add(new Node { LocalPosition = new(1, 2, 3), LocalAngles = new(0, 0, 90) });

        node.Reparent(holder);
        Assert.Equal(1, node.SiblingIndex);
        AssertNear(new Vector3(1, 2, 3), node.Position);
        AssertNear(new Vector3(0, 0, 90), node.Angles);
        AssertNear(Vector3.One, node.WorldScale);

        // A scale of zero cannot be divided out, so the new child must end up with plain local
        // values and not with infinities or NaN.
        holder.LocalScale = Vector3.Zero;
        var other = Node();
        other.Reparent(holder);
        Assert.Equal((Vector3.Zero, Vector3.One), (other.LocalPosition, other.LocalScale));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    private string TakeCalls()
    {
        var taken = string.Join(' ', calls);
        calls.Clear();
        return taken;
    }

    internal sealed class Probe(List<string> calls) : Behaviour
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnPhysics() => calls.Add("physics");

        protected override void OnFrame() => calls.Add("frame");

        protected override void OnLateFrame() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }

    internal sealed class Thrower : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException("out of cocoa");
    }

    internal sealed class Entry
    {
        public required Node Node;
    }

    internal sealed class Wired : Behaviour
    {
        public required Node Inner;
        public required Node Outer;
        public required Material Material;

        [Transient]
        public int Scratch;

        public event Action? Poked;

        public List<Node> Parts { get; } = [];

        public Dictionary<Node, Entry> ByNode { get; } = [];

        public HashSet<Node> Marked { get; } = [];

        public int Pokes { get; private set; }

        /// <summary>
        /// Count and Rename are passed as methods, so the listener's target is the behaviour
        /// itself, which a copy can replace with its own.
        /// </summary>
        public void Count() => Pokes++;

        public void Rename() => Inner.Name = "Poked";

        public void Poke() => Poked?.Invoke();
    }
}
