namespace Truffeline.Platform;

/// <summary>
/// A value that varies with a parameter, given by keyframes. It is smooth, never overshoots its keys, and holds the first
/// and the last value outside their range.
/// </summary>
public sealed class Curve : Asset
{
    private readonly (float Time, float Value)[] keys;
    private readonly float[] slopes;

    /// <param name="keys">At least one, in rising order of time. Two keys give a straight line.</param>
    public Curve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
            {
                throw new ArgumentException("The keys' times must rise.", nameof(keys));
            }
        }

        this.keys = keys.ToArray();
        slopes = keys.Length == 1 ? [0] : [.. Enumerable.Range(0, keys.Length).Select(SlopeAt)];
    }

    public static Curve Constant(float value) => new((0, value));

    /// <summary>A straight line over the parameters 0 to 1.</summary>
    public static Curve Line(float from, float to) => new((0, from), (1, to));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var (from, to) = (keys[i - 1], keys[i]);
                var span = to.Time - from.Time;
                var t = (time - from.Time) / span;
                var bend = span * t * (1 - t) * (slopes[i - 1] * (1 - t) - slopes[i] * t);
                return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend;
            }
        }

        return keys[^1].Value;
    }

    // The harmonic mean of the neighbouring chords is what keeps each stretch between its two keys.
    private float SlopeAt(int key)
    {
        var before = Chord(Math.Max(key - 1, 0));
        var after = Chord(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float Chord(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
