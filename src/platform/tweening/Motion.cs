namespace Truffeline.Platform;

/// <summary>
/// Something that plays out over game time. It starts by itself at the next tween update, unless a <see cref="Sequence"/>
/// takes it in first. Once it has ended or been killed, its handle does nothing.
/// </summary>
[Shared]
public abstract class Motion
{
    /// <summary>What <see cref="Play"/> answers while there is more to play.</summary>
    private protected const float Unfinished = -1;

    /// <summary>Absorbs rounding, so that half a second is thirty frames and not thirty-one.</summary>
    private protected const float Tolerance = 1e-4f;

    private bool isPaused;
    private bool isKilled;
    private bool isFinished;

    private protected Motion()
    {
    }

    /// <summary>True from its making until it ends, is paused or killed, or loses what it acts on.</summary>
    public bool IsPlaying => !IsStopped && !isFinished && !IsOrphaned && Parent is not { IsOrphaned: true };

    internal Sequence? Parent { get; set; }

    internal bool HasEnded => isKilled || isFinished;

    /// <summary>What it acts on is gone.</summary>
    internal virtual bool IsOrphaned => false;

    private protected bool IsStopped => isPaused || isKilled || (Parent?.IsStopped ?? false);

    /// <summary>Holds it where it is. A sequence does not wait for a paused member.</summary>
    public void Pause() => isPaused = true;

    public void Resume() => isPaused = false;

    /// <summary>Ends it where it is. Its remaining callbacks never run.</summary>
    public void Kill() => isKilled = true;

    /// <summary>Plays on for some seconds, and answers how many of them were left over when it finished.</summary>
    internal float Play(float seconds)
    {
        if (IsStopped || isFinished)
        {
            return seconds;
        }

        var left = Advance(seconds);
        isFinished = left >= 0;
        return left;
    }

    /// <summary>Goes back to its beginning, for the next lap of a loop.</summary>
    internal virtual void Rewind() => isFinished = false;

    private protected abstract float Advance(float seconds);
}
