/*
 * Checks easing curves, camera moves, counting labels, a tracking rig and level zooms by stepping
 * the sandbox's clock and reading values midway and at the end. Midway values pin the curve, and
 * end values prove that the target is hit exactly.
 */
using Kestrow;

namespace Truffeline.Tests;

public sealed class MotionUtilityTests : Sandbox
{
    [Fact]
    public void TheToolEasesAreClampedAndHaveTheirOwnMiddles() => Assert.All(
        new (Func<float, float> Ease, float Middle)[]
        {
            (MyEase.InQuad, 0.25f), (MyEase.OutQuad, 0.75f), (MyEase.InExpo, 1 / 1024f), (MyEase.OutExpo, 1023 / 1024f),
            (MyEase.InCirc, 0.133975f), (MyEase.OutCirc, 0.866025f), (MyEase.InQuart, 0.0625f), (MyEase.OutQuart, 0.9375f),
        },
        row =>
        {
            // Input outside 0 to 1 is clamped: -0.5 gives 0 and 2 gives 1.
            Assert.Equal([0, 0, 1, 1], new[] { -0.5f, 0, 1, 2 }.Select(row.Ease));
            Assert.Equal(row.Middle, row.Ease(0.5f), 1e-5f);
        });

    [Theory]
    [InlineData(true, 30)]
    [InlineData(false, 45)]
    public void ACameraMoveReachesThePoseItsMarkerHadAtTheCall(bool isJoin, int frames)
    {
        var camera = Node().Add(new Camera());
        var marker = Node().Add(new Camera { Enabled = false, FieldOfView = 25 });
        (marker.Node.Position, marker.Node.Angles) = (Vector3.One, new(60, 0, 0));

        // The sequence already holds a wait of 0.25 seconds, or 15 frames. A joined move runs
        // beside it and ends after its own 30 frames, while an appended one starts after it and
        // ends at 45.
        var move = MySequence.CameraMove(camera, marker, seq: new Sequence().Wait(0.25f), isJoin: isJoin);
        // Moving the marker after the call must not matter, because the target pose is taken when
        // the move is created.
        marker.Node.Position = Vector3.Zero;

        Assert.Equal(frames, StepUntil(() => !move.IsPlaying));
        Assert.Equal((Vector3.One, 25), (camera.Node.Position, camera.FieldOfView));
        Assert.Equal(60, camera.Node.Angles.X, 0.01f);
    }

    [Fact]
    public void ALabelCountsInWholeNumbersToExactlyItsFinalValue()
    {
        var (coins, huge) = (Node().Add(new Label()), Node().Add(new Label()));
        coins.TweenTextInt(100, 200, 1, value => $"x{value}");
        // This value needs more digits than a float or double holds, so the last text must come
        // from the exact target, not from interpolation.
        huge.TweenTextLong(0, long.MaxValue - 1, 1);

        Wait(0.5f);
        // Half the time gives three quarters of the way, as in OutQuad: 100 + 0.75 * 100 = 175.
        Assert.Equal("x175", coins.Text);
        Wait(0.5f);
        Assert.Equal(("x200", "9223372036854775806"), (coins.Text, huge.Text));
    }

    [Fact]
    public void ATrackerRestsUntilThePlayerStraysAndThenClosesInWithoutOvershoot()
    {
        var (player, rig) = (Node(), Node());
        rig.AddChild("Starting point", new(9, 9, 9));
        rig.Add(new TrackPlayer { player = player, maxDistance = 1, smoothTime = 0.2f });
        Step();
        player.Position = new(0.9f, 0, 0);
        Wait(1);
        // A distance of 0.9 is within maxDistance, so the rig has not moved.
        Assert.Equal(Vector3.Zero, rig.Position);

        player.Position = new(10, 0, 0);
        Step();
        Assert.InRange(rig.Position.X, 0.01f, 0.5f);
        Wait(2);
        Assert.InRange(rig.Position.X, 9, 10);
    }

    [Fact]
    public void ALevelUpZoomsFromThePreviousLevelsView()
    {
        var camera = Node().Add(new Camera { FieldOfView = 10 });
        var zoom = camera.Node.Add(new ZoomOut { fieldOfView = [30, 40, 60] });
        Step();
        zoom.LevelUp(2);

        Wait(0.5f);
        // The zoom runs from level 1's view of 40 to level 2's 60, so halfway is 50; the camera's
        // own 10 plays no part.
        Assert.Equal(50, camera.FieldOfView, 0.01f);
        Wait(1);
        Assert.Equal(60, camera.FieldOfView);

        // With no duration and a stopped clock, one step must still set the final view.
        zoom.changeTime = GameTime.Scale = 0;
        zoom.LevelUp(1);
        Step();
        Assert.Equal(40, camera.FieldOfView);
    }
}
