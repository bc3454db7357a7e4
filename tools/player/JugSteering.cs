namespace Truffeline.Playtest;

public static class JugSteering
{
    private const float WidthsPerFrame = 1 / 120f;

    /// <summary>Moves the held finger for one frame, so as to bring the stream over a point.</summary>
    public static void Steer(this Hand hand, Bowl jug, Vector3 target)
    {
        var gap = AutoPlayer.Aim(target) - AutoPlayer.Aim(jug.GetDropPos() with { Y = target.Y });
        var step = Math.Min(gap.Length() / 2, Display.Width * WidthsPerFrame);
        hand.MoveTo(hand.Position + (step > 0.01f ? Vector2.Normalize(gap) * step : Vector2.Zero));
    }
}
