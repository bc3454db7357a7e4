/*
 * Pins down what happens when the node tree is changed at awkward moments: after a node is gone,
 * while it is being destroyed, or from within a create hook. Destruction is completed by a Step,
 * so the tests step before they look at the result. Hooked runs whatever delegates a test gives
 * it, and the calls list records their order and number.
 */
namespace Truffeline.Tests;

/// <summary>Callbacks that come late, and hooks that change the tree they are called from.</summary>
public sealed class LifetimeTests : Sandbox
{
    private readonly List<string> calls = [];

    [Fact]
    public void ADestroyedNodeCannotBePutBackIntoATree()
    {
        var (holder, gone) = (Node(), Node());
        var part = gone.AddChild("Part");
        gone.Destroy();
        Step();

        // The part died along with its parent. All three changes must be ignored without an
        // exception, and moving to null must not make the dead node a root again.
        part.Reparent(holder);
        gone.Reparent(null);
        gone.SiblingIndex = 0;

        Assert.Equal([holder], Scenes.Active.Roots);
        Assert.Empty(holder.Children);
    }

    [Fact]
    public void WhatIsPutUnderADestroyedNodeIsDestroyed()
    {
        var (gone, late) = (Node(), Node());
        late.Add(new Hooked { Destroyed = () => calls.Add("destroy") });
        gone.Destroy();
        Step();

        late.Reparent(gone);
        Step();

        Assert.False(late.IsAlive);
        Assert.Equal(["destroy"], calls);
    }

    [Fact]
    public void ADestroyHookMayRescueItsSiblings()
    {
        var (doomed, refuge) = (Node(), Node());
        Node[] rescued = [doomed.AddChild("First"), doomed.AddChild("Second")];
        // The hook sits on the last child, so its earlier siblings must still be alive and movable
        // when it runs.
        doomed.AddChild("Last").Add(new Hooked { Destroyed = () => Array.ForEach(rescued, node => node.Reparent(refuge)) });

        doomed.Destroy();
        Step();

        Assert.All(rescued, node => Assert.True(node.IsRunning));
    }

    [Fact]
    public void TheEnableHookWaitsForACreateHookThatSwitchesItsOwnNode()
    {
        var node = Node();
        node.Add(new Hooked
        {
            Created = () =>
            {
                // Switching on inside the create hook must not call the enable hook at once; it
                // waits for the create hook to finish and then runs a single time.
                node.Active = false;
                node.Active = true;
                calls.Add("create");
            },
            SwitchedOn = () => calls.Add("enable"),
        });

        Assert.Equal(["create", "enable"], calls);
    }

    internal sealed class Hooked : Behaviour
    {
        public Action? Created;
        public Action? SwitchedOn;
        public Action? Destroyed;

        protected override void OnCreate() => Created?.Invoke();

        protected override void OnEnable() => SwitchedOn?.Invoke();

        protected override void OnDestroy() => Destroyed?.Invoke();
    }
}
