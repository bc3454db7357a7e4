namespace Kestrow;

/// <summary>
/// The finger's movement this frame, where 1 is half the screen's height. After a lift it keeps its last value until the
/// next touch begins.
/// </summary>
public sealed class SwipeGetter : Singleton<SwipeGetter>
{
    private const float StillSquared = 9.9999994e-11f;

    private float screenHeight;
    private TouchData info = Untouched();
    private TouchData infoIncludeUI = Untouched();

    /// <summary>The swipe of a finger that is not over the interface.</summary>
    public Vector2 TouchDelta { get; private set; }

    public Vector2 TouchDeltaIncludeUI { get; private set; }

    public void MyInit()
    {
        TouchDelta = TouchDeltaIncludeUI = Vector2.Zero;
        info = Untouched();
        infoIncludeUI = Untouched();
    }

    /// <summary>Call once a frame, before anything reads the swipe.</summary>
    public void MyUpdate()
    {
        // Read afresh, because the window can be resized; it may also be a single pixel high.
        screenHeight = Math.Max(Display.Height / 2, 1);
        TouchDelta = Follow(TouchGetter.GetTouch(includeUI: false), info, TouchDelta);
        TouchDeltaIncludeUI = Follow(TouchGetter.GetTouch(includeUI: true), infoIncludeUI, TouchDeltaIncludeUI);
    }

    private static TouchData Untouched() => new(Vector3.Zero, TouchInfo.None, isNoise: true);

    private Vector2 Follow(TouchInfo state, TouchData data, Vector2 delta)
    {
        var isNew = state == TouchInfo.Began || data.BeforeTouchInfo == TouchInfo.None;
        data.BeforeTouchInfo = state;
        if (state is TouchInfo.None or TouchInfo.Ended)
        {
            return delta;
        }

        var position = TouchGetter.GetTouchPositon();
        var movement = (position - data.BeforePos) / screenHeight;
        data.BeforePos = position;
        if (isNew)
        {
            data.IsNoise = true;
            return Vector2.Zero;
        }

        if (movement.LengthSquared() < StillSquared)
        {
            return Vector2.Zero;
        }

        if (data.IsNoise)
        {
            data.IsNoise = false;
            return delta;
        }

        return Vector2.Clamp(movement.ToXYVector2(), -Vector2.One, Vector2.One);
    }
}
