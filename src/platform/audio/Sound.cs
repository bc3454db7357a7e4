namespace Truffeline.Platform;

/// <summary>Mono samples at <see cref="SoundMixer.SampleRate"/>, synthesised when they are first heard.</summary>
public sealed class Sound : Asset
{
    private readonly Lazy<float[]> samples;

    /// <param name="recipe">Fills the silent buffer it is given with values from -1 to 1.</param>
    public Sound(float seconds, Action<float[]> recipe)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Seconds = seconds;
        samples = new(() =>
        {
            var buffer = new float[Math.Max(1, (int)MathF.Round(seconds * SoundMixer.SampleRate))];
            recipe(buffer);
            return buffer;
        });
    }

    public float Seconds { get; }

    public ReadOnlySpan<float> Samples => samples.Value;
}
