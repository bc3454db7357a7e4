namespace Truffeline.Platform;

/// <summary>Plays a runtime's tweens and sequences, in the order they were made.</summary>
internal sealed class MotionPlayer
{
    private readonly List<Motion> motions = [];

    public void Add(Motion motion) => motions.Add(motion);

    public void Update(float seconds)
    {
        // Those that a callback makes are still being built, and wait for the next update.
        for (int i = 0, count = motions.Count; i < count; i++)
        {
            if (motions[i] is not { Parent: null } motion)
            {
                continue;
            }

            if (motion.IsOrphaned)
            {
                motion.Kill();
            }

            motion.Play(seconds);
        }

        motions.RemoveAll(static motion => motion.Parent is not null || motion.HasEnded);
    }
}
