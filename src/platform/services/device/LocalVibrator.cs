namespace Truffeline.Platform.Services;

/// <summary>A desktop has nothing to shake, so it only remembers the last few vibrations.</summary>
public sealed class LocalVibrator : IVibrator
{
    private const int Capacity = 64;

    private readonly Queue<Pulse> recent = new(Capacity);

    /// <summary>Oldest first.</summary>
    public IReadOnlyCollection<Pulse> Recent => recent;

    public void Buzz() => Play(new Pulse(PulseKind.Buzz, []));

    public void DriveGenerator(GeneratorStep step, int generator, bool advanced = false)
    {
        if (step == GeneratorStep.Trigger)
        {
            Play(new Pulse(advanced ? PulseKind.AdvancedFeedback : PulseKind.Feedback, []) { Generator = generator });
        }
    }

    public void Clear() => recent.Clear();

    internal void Play(Pulse pulse)
    {
        if (recent.Count == Capacity)
        {
            recent.Dequeue();
        }

        recent.Enqueue(pulse);
    }
}

/// <summary>One request to the vibrator: a duration, or alternating waits and vibrations, in milliseconds.</summary>
public readonly record struct Pulse(PulseKind Kind, long[] Timings, int[]? Amplitudes = null)
{
    public int Generator { get; init; }
}

public enum PulseKind
{
    Buzz,
    Plain,
    Effect,
    MediaEffect,
    Cancel,
    Feedback,
    AdvancedFeedback,
}
