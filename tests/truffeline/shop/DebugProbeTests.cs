/*
 * Tries the small probes for colliders, swipes and gizmos on a bare screen. Each test builds the
 * few nodes its probe needs, lets frames pass and reads the result from the log, a label or the
 * draw list.
 */
using Kestrow;
using Truffeline.Playtest;

namespace Truffeline.Tests;

public sealed class DebugProbeTests : ScreenBench
{
    [Fact]
    public void AFallingBoxLogsItsSizeAndWhatItLandsOn()
    {
        Node("Floor").Add(new BoxCollider { Size = new(10, 1, 10) });
        var box = Node();
        box.Position = new(0, 2, 0);
        box.Add(new BoxCollider { Size = new(1, 2, 3) });
        box.Add(new Body());
        box.Add(new DebugCollider());
        box.Add(new DebugGetColliderBound());
        Wait(1);

        Assert.Contains("Floor", Logged(LogLevel.Info));
        Assert.Contains("<1.00, 2.00, 3.00>", Logged(LogLevel.Info));
    }

    [Fact]
    public void TheSwipeIsReadOutInThousandthsOfHalfTheScreen()
    {
        var swipes = SwipeGetter.Instance;
        swipes.MyInit();
        var label = Node().Add(new Label());
        label.Node.Add(new ShowTouchDelta());
        var hand = new Hand(Runtime, afterFrame: swipes.MyUpdate);
        hand.Press(Display.Size / 2);
        // The move is spread over four frames and the label shows the last frame's share: 0.2 / 4
        // = 0.05 and -0.4 / 4 = -0.1 of half the height, or 50 and -100 thousandths.
        hand.MoveTo(hand.Position + new Vector2(0.2f, -0.4f) * Display.Height / 2, frames: 4);

        Assert.Equal("(50.00, -100.00)", label.Text);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AGizmoIsDrawnOnlyInADevelopmentBuild(bool isDevelopment, int meshes)
    {
        // Takes effect with Reopen, so the nodes are added after it.
        NextBuild = Runtime.Build with { Development = isDevelopment };
        Reopen();
        Node().Add(new Camera());
        Node().Add(new Gizmo());
        var list = new DrawList();
        list.Collect();

        Assert.Equal(meshes, Assert.Single(list.Views).Meshes.Count);
    }
}
