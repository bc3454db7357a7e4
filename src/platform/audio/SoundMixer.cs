namespace Truffeline.Platform;

/// <summary>Sums what a runtime's speakers play. An audio device reads from it; without one the game is simply silent.</summary>
public sealed class SoundMixer
{
    public const int SampleRate = 44100;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];
    private readonly List<Voice> rendering = [];

    /// <summary>Whether anything reads the samples. If not, a voice never runs out by itself.</summary>
    internal bool IsHeard { get; private set; }

    /// <summary>Fills the buffer with the next mono samples, from -1 to 1. One reader may call it, on any thread.</summary>
    public void Read(Span<float> output)
    {
        // Rendering stays outside the lock: a sound's first use synthesises it, and the game must not wait for that.
        rendering.Clear();
        lock (gate)
        {
            IsHeard = true;
            DropFinished();
            rendering.AddRange(voices);
        }

        output.Clear();
        foreach (var voice in rendering)
        {
            voice.AddTo(output);
        }

        foreach (ref var sample in output)
        {
            sample = Math.Clamp(sample, -1, 1);
        }
    }

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            DropFinished();
            voices.Add(voice);
        }
    }

    private void DropFinished() => voices.RemoveAll(static voice => voice.IsOver);
}
