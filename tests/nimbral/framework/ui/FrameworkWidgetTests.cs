/*
 * Drives the gauge, radial picture, long-press button, hypertext and page scroller on a canvas and
 * checks the resulting geometry or callbacks. Gauge and picture are set directly, while the others
 * receive simulated presses through Hold or Runtime.Input, with frames advanced by Step and Wait.
 */
using DavodEdiraz.UI;

namespace Truffeline.Tests;

public sealed class FrameworkWidgetTests : UiSandbox
{
    /// <summary>
    /// In the 300 by 80 box, 0.25 from the left gives 75 and 0.5 from the bottom gives 40. The
    /// ratio 1.7 is capped at 1, and a centred pivot has no edge to grow from, so the size stays 10
    /// by 10.
    /// </summary>
    [Theory]
    [InlineData(Anchor.Left, 0.25f, 75, 10)]
    [InlineData(Anchor.Right, 1.7f, 300, 10)]
    [InlineData(Anchor.Bottom, 0.5f, 10, 40)]
    [InlineData(Anchor.Center, 0.5f, 10, 10)]
    public void AGaugeGrowsFromTheEdgeOfItsPivot(Anchor pivot, float ratio, float width, float height)
    {
        var bar = Box(300, 80).AddRect("Bar", pivot, Vector2.Zero, new(10), pivot).Rect;
        bar.Node.Add(new Gauge { bar = bar }).SetRatio(ratio);
        Assert.Equal(new Vector2(width, height), bar.Size);
    }

    /// <summary>
    /// The turn is half the arc: a quarter of 360 is 90 degrees, hence 45. A ratio of 3 is capped
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f, 45)]
    [InlineData(3, 1, 180)]
    public void AnArcIsCentredOnTheTopUntilItIsCutFromThere(float ratio, float fill, float degrees)
    {
        var arc = Box(100, 100).Add(new Picture());
        arc.CutOffRadial360Centerized(ratio);
        Assert.Equal((FillMode.Radial, fill), (arc.FillMode, arc.Fill));
        Assert.Equal(degrees, arc.Node.LocalAngles.Z, 0.01f);

        arc.CutOffRadial360Top(ratio);
        Assert.Equal(Vector3.Zero, arc.Node.LocalAngles);
    }

    [Theory]
    [InlineData(55, 0)]
    [InlineData(200, 1)]
    public void ALongPressFiresOnceAfterASecond(int frames, int expected)
    {
        var fired = 0;
        Box(100, 100).Add(new LongPressButton()).onLongPress += () => fired++;
        Hold(Canvas.Size / 2, frames);
        Wait(1);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void ALinkThatWrapsIsTappedOnItsWordsOnly()
    {
        var label = Box(900, 400).Add(new RegexHypertext { Text = "Read the <b>fine\nprint</b> today", Align = Anchor.TopLeft });
        var tapped = new List<string>();
        label.OnClick(@"fine\sprint", tapped.Add);
        label.OnClick("pr.nt", Color.Black, tapped.Add);
        label.OnClick("", tapped.Add);

        foreach (var word in new[] { "Read", "today", "fine", "print" })
        {
            Assert.True(label.TryGetGlyphRect(label.Text.IndexOf(word), out var glyph));
            Hold(Canvas.Size / 2 + glyph.Center);
        }

        // The first pattern spans the line break, so either word reports the whole match. Tapping
        // "print" also hits the second link, in order of registration.
        Assert.Equal(["fine\nprint", "fine\nprint", "print"], tapped);
    }

    /// <summary>
    /// Pages are 400 wide. After a rest only distance counts: 150 stays on page 0 and 480 reaches
    /// page 1. Released in motion, 200 flings to page 2, unless the limit of 1 or a single page
    /// stops it.
    /// </summary>
    [Theory]
    [InlineData(3, 9, 150, 40, 0)]
    [InlineData(3, 9, 480, 40, 1)]
    [InlineData(3, 9, 200, 0, 2)]
    [InlineData(3, 1, 200, 0, 1)]
    [InlineData(1, 9, 200, 0, 0)]
    public void APagerSettlesOnThePageThatTheDragAndItsFlingReach(int pages, int limit, float distance, int rest, int page)
    {
        var viewport = Box(400, 400);
        var strip = viewport.AddRect("Strip", Anchor.Left, Vector2.Zero, new(400 * pages, 400), pivot: Anchor.Left).Rect;
        var pager = viewport.Add(new ScrollInertiaSnap { Content = strip, Horizontal = true });
        pager.InitPages(pages, 1);
        pager.TnertiaMoveLimit(limit, limit);
        var reports = new List<int>();
        pager.OnFinishDrag += reports.Add;
        pager.OnFinishSnap += reports.Add;

        Runtime.Input.Press(At(0));
        for (var frame = 1; frame <= 4; frame++)
        {
            Step();
            Runtime.Input.Move(At(frame / 4f));
        }

        // Holding still for 40 frames before the release takes the speed out of the drag.
        Step(1 + rest);
        Runtime.Input.Release(At(1));
        Wait(2);
        Assert.Equal([page, page], reports);
        Assert.Equal(-400 * page, strip.AnchoredPosition.X, tolerance: 0.01);

        pager.SetPagePosition(0, 0);
        Step(2);
        Assert.Equal(0, strip.AnchoredPosition.X, tolerance: 0.01);

        Vector2 At(float share) => Ui.ToScreen(Canvas.Size / 2 - Vector2.UnitX * distance * share);
    }
}
