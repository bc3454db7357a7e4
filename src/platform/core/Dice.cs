namespace Truffeline.Platform;

/// <summary>The runtime's random source. Everything left to chance draws from it, so that a seed repeats a game.</summary>
public static class Dice
{
    private const int Steps = 1 << 24;

    public static Random Source => Runtime.Current.Options.Random;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Share() => Source.Next(Steps + 1) / (float)Steps;

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Between(float min, float max) => float.Lerp(min, max, Share());

    /// <summary>A value, give or take up to a share of it.</summary>
    public static float Around(float value, float share) => value * Between(1 - share, 1 + share);

    /// <summary>A whole number from 0 up to, but without, <paramref name="limit"/>; 0 when there is none.</summary>
    public static int Below(int limit) => Below(0, limit);

    /// <summary>A whole number from <paramref name="min"/> up to, but without, <paramref name="limit"/>.</summary>
    public static int Below(int min, int limit) => limit > min ? Source.Next(min, limit) : min;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];
}
