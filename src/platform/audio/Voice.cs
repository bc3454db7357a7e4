namespace Truffeline.Platform;

/// <summary>
/// One playing of a sound. The game steers it and the audio device's thread renders it. Every change of loudness is a short
/// ramp, because a step is heard as a click.
/// </summary>
[Shared]
internal sealed class Voice(Sound sound, bool loops)
{
    private const float RampPerSample = 1 / (0.02f * SoundMixer.SampleRate);

    public volatile float Volume;
    public volatile bool IsPaused;
    public volatile bool IsReleased;

    private volatile float gain;
    private volatile bool hasRunOut;
    private int position;

    public bool IsOver => hasRunOut || (IsReleased && gain == 0);

    public void AddTo(Span<float> output)
    {
        var samples = sound.Samples;
        var isHeld = IsPaused || IsReleased;
        var target = isHeld ? 0 : Volume;

        // A sound brings its own attack, which a ramp would blunt.
        var level = position == 0 ? target : gain;
        for (var i = 0; i < output.Length && !(isHeld && level == 0); i++)
        {
            if (position == samples.Length)
            {
                if (!loops)
                {
                    hasRunOut = true;
                    break;
                }

                position = 0;
            }

            level = Math.Clamp(target, level - RampPerSample, level + RampPerSample);
            output[i] += (float)samples[position++] * level;
        }

        gain = level;
    }
}
