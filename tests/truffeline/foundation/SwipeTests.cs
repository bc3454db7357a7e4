/*
 * Feeds finger input to the swipe reader and checks the movement it reports. Press and Move change
 * the input and then call Frame, which steps the runtime before updating the reader, so that the
 * reader sees the new state. Movement is measured in halves of the window height.
 */
using Kestrow;

namespace Truffeline.Tests;

public sealed class SwipeTests : Sandbox
{
    private readonly SwipeGetter swipe;

    public SwipeTests()
    {
        // The odd height shows that the half is rounded down: 1921 gives 960, so 96 pixels are
        // exactly 0.1.
        Display.Resize(1080, 1921);
        swipe = SwipeGetter.Instance;
        swipe.MyInit();
    }

    [Fact]
    public void ASwipeDropsItsFirstMovementIsClampedAndOutlastsTheLift()
    {
        Assert.Equal(Vector2.Zero, Press(100, 100));
        Assert.Equal(TouchInfo.Began, TouchGetter.GetTouch(false));
        Assert.Equal(Vector2.Zero, Frame());
        // The first 20 pixels are dropped; the next movement is measured from 120.
        Assert.Equal(Vector2.Zero, Move(100, 120));
        Assert.Equal(new Vector2(0, 0.1f), Move(100, 216));
        Assert.Equal(Vector2.Zero, Frame());
        // Sideways, -48 / 960 is -0.05; upwards, 1584 / 960 is 1.65, which is clamped to 1.
        Assert.Equal(new Vector2(-0.05f, 1), Move(52, 1800));
        Assert.Equal(new Vector3(52, 1800, 0), TouchGetter.GetTouchPositon());

        Runtime.Input.Release(new(52, 1800));
        Frame();
        Assert.Equal(TouchInfo.Ended, TouchGetter.GetTouch(false));
        // The last movement is still reported after the lift, and only a new press clears it.
        Assert.Equal(new Vector2(-0.05f, 1), Frame());
        Assert.Equal(Vector3.Zero, TouchGetter.GetTouchPositon());
        Assert.Equal(Vector2.Zero, Press(500, 500));
    }

    [Fact]
    public void TwoFingersAreNoTouchAndTheOneThatStaysStartsAfresh()
    {
        Press(100, 100);
        Move(100, 120);
        Runtime.Input.Press(new(900, 900), finger: 1);
        Step(3);
        Move(100, 500);
        Assert.Equal(TouchInfo.None, TouchGetter.GetTouch(true));

        Runtime.Input.Release(new(900, 900), finger: 1);
        Frame();
        Assert.Equal(Vector2.Zero, Frame());
        // The remaining finger counts as a new touch, so its first movement is dropped again and
        // 596 becomes the base for the next.
        Assert.Equal(Vector2.Zero, Move(100, 596));
        Assert.Equal(new Vector2(0, 0.1f), Move(100, 692));
    }

    [Fact]
    public void ASwipeThatStartsOnTheInterfaceCountsOnlyFromWhereItLeavesIt()
    {
        Node().AddCanvas("Hud", order: 0).AddRect("Bar", Anchor.Bottom, new(0, 200), new(1080, 400))
            .Add(new Picture { BlocksTouches = true });
        Step();
        Press(100, 100);
        Move(100, 120);

        Assert.Equal(Vector2.Zero, Move(100, 216));
        Assert.Equal(new Vector2(0, 0.1f), swipe.TouchDeltaIncludeUI);
        // The finger is now above the bar, but the way out of it must not arrive as one big jump.
        // Measuring starts here, the move to 696 is dropped as a first movement, and 792 gives
        // 0.1.
        Assert.Equal(Vector2.Zero, Move(100, 600));
        Assert.Equal(Vector2.Zero, Move(100, 696));
        Assert.Equal(new Vector2(0, 0.1f), Move(100, 792));
    }

    [Fact]
    public void ASwipeIsMeasuredAgainstTheWindowAsItIsNow()
    {
        // Resizing after MyInit proves that the height is not remembered: 24 / 240 is 0.1.
        Display.Resize(270, 480);
        Press(100, 100);
        Move(100, 120);
        Assert.Equal(new Vector2(0, 0.1f), Move(100, 144));
    }

    private Vector2 Press(float x, float y)
    {
        Runtime.Input.Press(new(x, y));
        return Frame();
    }

    private Vector2 Move(float x, float y)
    {
        Runtime.Input.Move(new(x, y));
        return Frame();
    }

    private Vector2 Frame()
    {
        Step();
        swipe.MyUpdate();
        return swipe.TouchDelta;
    }
}
