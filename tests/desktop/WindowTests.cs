/*
 * Checks the letterbox and the frame pacer with plain numbers for sizes and times, so the results
 * don't hang on a real window or clock. FramesDue takes frames until the pacer has no more for
 * that moment.
 */
namespace Truffeline.Tests;

public class WindowTests
{
    private const long Frame = FramePacer.FrameLength;

    /// <summary>
    /// At 1920 by 1080 the height decides: 1080 × 9 / 16 = 607.5 becomes 608 wide, with (1920 -
    /// 608) / 2 = 656 to the left. An empty window still gets a picture of 1 by 1.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void ThePictureKeepsItsShapeInTheMiddleOfAnyWindow(int width, int height, int left, int bottom, int wide, int high) =>
        Assert.Equal(new Letterbox(left, bottom, wide, high), Letterbox.In(width, height));

    [Fact]
    public void FramesThatCatchUpShareTheInputByTime()
    {
        var pacer = new FramePacer(0);

        // The earlier frames take input up to their own time, and the last takes the 500 left over
        // as well.
        Assert.Equal([0, Frame, 2 * Frame + 500], FramesDue(pacer, 2 * Frame + 500));
        Assert.Empty(FramesDue(pacer, 2 * Frame + 900));
        Assert.Equal(Frame - 900, pacer.TimeToNextFrame(2 * Frame + 900));
    }

    [Fact]
    public void AStallIsNotMadeUpForAfterwards()
    {
        var pacer = new FramePacer(0);

        // Of 300 overdue frames 6 are given and the rest dropped, so one frame later a single one
        // is due.
        Assert.Equal(6, FramesDue(pacer, 300 * Frame).Count);
        Assert.Single(FramesDue(pacer, 301 * Frame));
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(30, 30)]
    [InlineData(144, 60)]
    [InlineData(-1, 60)]
    public void PicturesKeepToTheRateAskedFor(int rate, int expected)
    {
        var pacer = new FramePacer(0);

        // A rate above 60 can't give more than one picture per call, and -1 gives 60 too.
        Assert.Equal(expected, Enumerable.Range(0, 60).Count(_ => pacer.TakePicture(1, rate)));
        Assert.False(pacer.TakePicture(0, rate));
    }

    private static List<long> FramesDue(FramePacer pacer, long now)
    {
        List<long> inputTimes = [];
        while (pacer.TryTakeFrame(now, out var inputUpTo))
        {
            inputTimes.Add(inputUpTo);
        }

        return inputTimes;
    }
}
