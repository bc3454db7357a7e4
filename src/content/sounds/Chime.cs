namespace Truffeline.Content;

/// <summary>A struck tone: overtones that ring out, each at its own pace.</summary>
internal sealed class Chime(float seconds, params Chime.Overtone[] overtones)
{
    private const float AttackSeconds = 0.004f;

    /// <summary>The tone at a pitch. It starts from silence and ends in silence.</summary>
    public float[] Strike(float hertz)
    {
        var tone = new float[(int)(seconds * SoundMixer.SampleRate)];
        foreach (var (ratio, loudness, halfLife) in overtones)
        {
            // A shrinking, turning complex number gives a dying sine for one multiplication a sample.
            var turn = Complex.FromPolarCoordinates(
                Math.Pow(0.5, 1 / (halfLife * SoundMixer.SampleRate)), Math.Tau * hertz * ratio / SoundMixer.SampleRate);
            Complex wave = loudness;
            for (var i = 0; i < tone.Length && Math.Abs(wave.Real) + Math.Abs(wave.Imaginary) > 1e-5; i++)
            {
                tone[i] += (float)wave.Imaginary;
                wave *= turn;
            }
        }

        for (var i = 0; i < tone.Length; i++)
        {
            var attack = Math.Min(1, i / (AttackSeconds * SoundMixer.SampleRate));
            var release = Math.Min(1, 4f * (tone.Length - 1 - i) / tone.Length);
            tone[i] *= attack * release;
        }

        return tone;
    }

    /// <param name="Ratio">Its frequency as a multiple of the pitch.</param>
    /// <param name="HalfLife">The seconds in which it loses half its loudness.</param>
    public readonly record struct Overtone(float Ratio, float Loudness, float HalfLife);
}
