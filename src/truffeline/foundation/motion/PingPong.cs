namespace Kestrow;

/// <summary>A position that runs back and forth between 0 and 1.</summary>
public static class PingPong
{
    /// <summary>Moves on by a step. A position past either end stops there and turns round.</summary>
    public static void Advance(ref float t, ref bool isRising, float step)
    {
        t += isRising ? step : -step;
        if (t is < 0 or > 1)
        {
            (t, isRising) = (Geometry.Clamp01(t), t < 0);
        }
    }
}
