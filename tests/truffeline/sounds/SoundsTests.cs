/*
 * Checks that both sounds peak between 0.1 and 0.5 and can loop without a click.
 */
using Truffeline.Content;

namespace Truffeline.Tests;

public sealed class SoundsTests
{
    [Fact]
    public void TheSoundsAreSoftAndSeamless() => Assert.All([Sounds.ButtonTap, Sounds.MusicBox], sound =>
    {
        var samples = Array.ConvertAll(sound.Samples.ToArray(), sample => (float)sample);
        Assert.InRange(samples.Max(Math.Abs), 0.1f, 0.5f);
        // Pairs each sample with the next and the last with the first, so the seam counts too.
        Assert.InRange(samples.Zip([.. samples[1..], samples[0]], (a, b) => Math.Abs(a - b)).Max(), 0, 0.06f);
        Assert.Equal(samples[^1], samples[0], 0.01f);
    });
}
