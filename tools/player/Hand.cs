namespace Truffeline.Playtest;

/// <summary>
/// A finger that plays a runtime through the queue that the window feeds, stepping it as each gesture takes its time.
/// Points are display pixels.
/// </summary>
/// <param name="afterFrame">Called after every frame that the hand steps, to draw or to measure.</param>
public sealed class Hand(Runtime runtime, Action? afterFrame = null, long finger = 0)
{
    public Vector2 Position { get; private set; }

    public bool IsDown { get; private set; }

    /// <summary>Plays one frame. Whoever times the game wraps it.</summary>
    public Action Step { get; set; } = () => runtime.Step();

    /// <summary>Another finger on the same display, which can touch it while this one is down.</summary>
    public Hand NextFinger() => new(runtime, afterFrame, finger + 1);

    public void Press(Vector2 point)
    {
        Touch(point);
        Wait(1);
    }

    /// <summary>Lifts the finger, and waits until the game has seen that.</summary>
    public void Release()
    {
        Lift();
        Settle();
    }

    /// <summary>Presses and releases in the same instant, as a quick click does.</summary>
    public void Tap(Vector2 point)
    {
        Touch(point);
        Release();
    }

    /// <summary>Taps the middle of a piece of the interface.</summary>
    public void TapOn(Behaviour target) => Tap(target.Node.Rect.ScreenBounds.Center);

    public void Hold(Vector2 point, int frames)
    {
        Press(point);
        Wait(frames);
        Release();
    }

    /// <summary>Moves in a straight line at an even pace.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        for (var left = frames; left > 0; left--)
        {
            Position = Vector2.Lerp(Position, point, 1f / left);
            runtime.Input.Move(Position, finger);
            Wait(1);
        }
    }

    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    public void PressBack()
    {
        runtime.Input.Back();
        Settle();
    }

    /// <summary>Lets frames pass with the finger as it is.</summary>
    public void Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
            afterFrame?.Invoke();
        }
    }

    /// <summary>Lets frames pass until a condition holds; false when it still does not after the limit.</summary>
    public bool WaitUntil(Func<bool> condition, int limit)
    {
        for (var waited = 0; !condition(); waited++)
        {
            if (waited == limit)
            {
                return false;
            }

            Wait(1);
        }

        return true;
    }

    private void Touch(Vector2 point)
    {
        (Position, IsDown) = (point, true);
        runtime.Input.Press(point, finger);
    }

    private void Lift()
    {
        IsDown = false;
        runtime.Input.Release(Position, finger);
    }

    private void Settle()
    {
        while (runtime.Input.HasWaitingEvents)
        {
            Wait(1);
        }
    }
}
