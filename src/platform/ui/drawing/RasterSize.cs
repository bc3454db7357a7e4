namespace Truffeline.Platform;

/// <summary>Chooses the size to rasterise something at: the one it last rested at, so that a tween only stretches it.</summary>
internal struct RasterSize
{
    private const int FramesToRest = 6;
    private const float MostStretch = 1.6f;
    private const float Tolerance = 0.01f;

    private Vector2 held;
    private Vector2 lastShown;
    private long lastChange;

    /// <param name="shown">The size on the display now.</param>
    /// <param name="unscaled">The size it would have if no node were scaled, which is where most tweens end.</param>
    /// <param name="isExact">Whether the answer is the size shown.</param>
    public Vector2 Choose(Vector2 shown, Vector2 unscaled, out bool isExact)
    {
        if (Vector2.Distance(shown, lastShown) > Tolerance)
        {
            (lastShown, lastChange) = (shown, GameTime.Frame);
        }

        if (GameTime.Frame - lastChange >= FramesToRest)
        {
            held = lastShown;
        }
        else if (Vector2.GreaterThanAny(shown, held * MostStretch))
        {
            held = Vector2.GreaterThanAny(shown, unscaled * MostStretch) ? shown : unscaled;
        }

        isExact = Vector2.Distance(shown, held) <= Tolerance;
        return held;
    }
}
