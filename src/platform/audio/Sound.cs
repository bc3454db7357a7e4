namespace Truffeline.Platform;

/// <summary>
/// Mono samples at <see cref="SoundMixer.SampleRate"/>, synthesised when they are first heard. They are kept at half
/// precision, which rounds each one by less than the ear can tell and takes half the memory.
/// </summary>
public sealed class Sound : Asset
{
    private readonly Lazy<Half[]> samples;

    /// <param name="recipe">Fills the silent buffer it is given with values from -1 to 1.</param>
    public Sound(float seconds, Action<float[]> recipe)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Seconds = seconds;
        samples = new(() =>
        {
            var buffer = new float[Math.Max(1, (int)MathF.Round(seconds * SoundMixer.SampleRate))];
            recipe(buffer);
            return Array.ConvertAll(buffer, sample => (Half)sample);
        });
    }

    public float Seconds { get; }

    public ReadOnlySpan<Half> Samples => samples.Value;
}
