/*
 * Checks the pieces that sequences are built from: easing functions, single tweens on a node, path
 * following and Curve. Easing and curve tests evaluate the functions directly, without advancing
 * any frames. The others start a tween, advance time with Step or Wait, and read the node's
 * transform back, so they depend on the fixed 60 frames a second.
 */
namespace Truffeline.Tests;

public sealed class TweenTests : Sandbox
{
    /// <summary>
    /// The values follow the usual formulas: OutQuad at 0.5 is 1 - 0.5² = 0.75, and InOutCubic at
    /// 0.75 is 1 - 4 × 0.25³ = 0.9375. The Back eases leave the range 0 to 1 on purpose.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.9688f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.067f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    public void EasesHaveTheirUsualShapes(Ease ease, float time, float progress) => Assert.Equal(progress, ease.At(time), 1e-3f);

    /// <summary>
    /// The 0.02 leaves room for curves that are vertical at a point: InOutCirc rises by about 0.01
    /// in the single step before its middle.
    /// </summary>
    [Fact]
    public void NoEaseJumps() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.All(Enumerable.Range(0, 10_000), i => Assert.Equal(ease.At(i / 1e4f), ease.At((i + 1) / 1e4f), 0.02f)));

    [Fact]
    public void ALoneTweenPlaysOnAnInactiveNodeFromWhereItIsWhenItBegins()
    {
        var node = Node();
        node.Active = false;
        var tween = node.MoveTo(new(10, 0, 0), 0.5f);
        // Moved after the tween is made but before its first update. Half time with the default
        // ease is 0.75 of the way, so starting at 2 gives 2 + 8 × 0.75 = 8, while starting at 0
        // would give 7.5.
        node.Position = new(2, 0, 0);

        Step(15);
        Assert.Equal(8, node.Position.X, 1e-3f);
        Assert.Equal(15, StepUntil(() => !tween.IsPlaying));
        Assert.Equal(new Vector3(10, 0, 0), node.Position);
    }

    [Fact]
    public void TurningToAnglesTakesTheShortWayAndTurningByThemTheWholeWay()
    {
        var (shortWay, wholeWay) = (Node(), Node());
        shortWay.Angles = new(0, 350, 0);
        wholeWay.Angles = new(90, 0, 0);
        var (ownAxis, forward) = (wholeWay.Up, wholeWay.Forward);
        // From 350 to 30 the short way is 40 degrees, so halfway is 370, which reads as 10. The
        // long way would pass 190.
        shortWay.TurnTo(new Vector3(0, 30, 0), 1, Ease.Linear);
        wholeWay.TurnBy(new(0, 360, 0), 1, Ease.Linear);

        Wait(0.5f);
        Assert.Equal(10, shortWay.Angles.Y, 0.01f);
        // Half of a full turn about the node's own up axis leaves Up alone and reverses Forward.
        // Because the node is pitched by 90 degrees, turning about the world's axis would reverse
        // Up instead.
        Assert.Equal(1, Vector3.Dot(ownAxis, wholeWay.Up), 1e-4f);
        Assert.Equal(-1, Vector3.Dot(forward, wholeWay.Forward), 1e-4f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APathPassesItsPointsAtAnEvenPace(bool closed)
    {
        Vector3[] points = [Vector3.Zero, new(2, 0, 0), new(3, 4, 0), new(0, 3, 1)];
        var node = Node();
        var tween = node.FollowPath(points, 5, Ease.Linear, closed);
        List<Vector3> trail = [node.LocalPosition];
        while (tween.IsPlaying)
        {
            Step();
            trail.Add(node.LocalPosition);
        }

        // Five seconds make 300 steps of roughly 0.03 to 0.04 units, so a path through a point
        // leaves a sample well within the tolerance.
        Assert.All(points, point => Assert.Contains(trail, place => Vector3.Distance(place, point) < 0.04f));
        Assert.Equal(closed ? points[0] : points[^1], trail[^1]);
        var strides = trail.Zip(trail.Skip(1), Vector3.Distance).ToList();
        // The first two gaps measure 2 and about 4.12, so giving each segment equal time would put
        // this ratio near 2.
        Assert.InRange(strides.Max() / strides.Min(), 1, 1.5f);
    }

    [Fact]
    public void ACurvePassesItsKeysWithoutOvershootAndHoldsItsEnds()
    {
        // Two neighbouring keys at 1 tempt a smooth curve to bulge above 1 between them. Times
        // outside the keys, -1 and 2, take the end values.
        var curve = new Curve((0, 0), (0.1f, 1), (0.8f, 1), (1, 0.5f));

        Assert.Equal([0, 0, 1, 1, 0.5f, 0.5f], new[] { -1, 0, 0.1f, 0.8f, 1, 2 }.Select(curve.Evaluate));
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.Evaluate(i / 100f), 0, 1));
        Assert.Equal(2.5f, Curve.Line(2, 4).Evaluate(0.25f), 1e-5f);
        Assert.Throws<ArgumentException>(() => new Curve((1, 0), (1, 1)));
    }
}
