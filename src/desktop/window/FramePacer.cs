namespace Truffeline.Desktop;

/// <summary>Says when game frames and pictures are due. Times are in nanoseconds.</summary>
internal sealed class FramePacer(long start)
{
    public const long FrameLength = 1_000_000_000 / GameTime.FramesPerSecond;

    /// <summary>Beyond this many frames to a picture the game slows down instead.</summary>
    public const int MostFramesPerPicture = 6;

    private long nextFrame = start;
    private int pictureCredit;

    public long TimeToNextFrame(long now) => Math.Max(0, nextFrame - now);

    /// <summary>Takes the next frame if it is due.</summary>
    /// <param name="now">The same for all the frames of one picture.</param>
    /// <param name="inputUpTo">The frame's share of the input: up to its own time, or up to now for the last one due.</param>
    public bool TryTakeFrame(long now, out long inputUpTo)
    {
        nextFrame = Math.Max(nextFrame, now - (MostFramesPerPicture - 1) * FrameLength);
        inputUpTo = nextFrame + FrameLength > now ? now : nextFrame;
        if (nextFrame > now)
        {
            return false;
        }

        nextFrame += FrameLength;
        return true;
    }

    /// <summary>Whether to draw after some frames, so as to show no more than a number of pictures a second.</summary>
    public bool TakePicture(int frames, int pictureRate)
    {
        pictureCredit += frames * (pictureRate > 0 ? pictureRate : GameTime.FramesPerSecond);
        var isDue = pictureCredit >= GameTime.FramesPerSecond;
        pictureCredit %= GameTime.FramesPerSecond;
        return isDue;
    }
}
