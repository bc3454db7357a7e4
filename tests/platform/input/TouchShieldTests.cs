/*
 * Checks that a touch shield cancels a finger already down and hides fingers pressed under it,
 * until they lift.
 */
namespace Truffeline.Tests;

public sealed class TouchShieldTests : Sandbox
{
    [Fact]
    public void AShieldCancelsTheFingerThatIsDownAndHidesNewOnesUntilTheyLift()
    {
        Runtime.Input.Press(Vector2.One);
        Assert.Equal("Began Held", Watch(2));

        var shield = Node().Add(new TouchShield());
        Runtime.Input.Press(Vector2.One, finger: 1);
        // Three frames give one stage: the first finger is cancelled once and then gone, and the
        // second does not show.
        Assert.Equal("Cancelled", Watch(3));

        shield.Node.Destroy();
        Step();
        Runtime.Input.Release(Vector2.One);
        Runtime.Input.Release(Vector2.One, finger: 1);
        // The shield is gone, but both fingers went down before that, so even their release stays
        // hidden.
        Assert.Equal("", Watch(3));

        Runtime.Input.Press(Vector2.One);
        Assert.Equal("Began", Watch(1));
    }

    private string Watch(int frames)
    {
        List<TouchStage> seen = [];
        for (var i = 0; i < frames; i++)
        {
            Step();
            seen.AddRange(Enumerable.Range(0, Touches.Count).Select(index => Touches.At(index).Stage));
        }

        return string.Join(' ', seen);
    }
}
