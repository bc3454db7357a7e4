namespace Truffeline.Platform;

/// <summary>A step of a sequence in which nothing happens.</summary>
internal sealed class Interval(float duration) : Motion
{
    private float elapsed;

    internal override void Rewind()
    {
        base.Rewind();
        elapsed = 0;
    }

    private protected override float Advance(float seconds)
    {
        elapsed += seconds;
        return elapsed >= duration - Tolerance ? Math.Max(elapsed - Math.Max(duration, 0), 0) : Unfinished;
    }
}
