/*
 * Checks the quads that UI nodes turn into: their textures, corners, colours, clips and
 * allocations. A test builds boxes under Root, lets Step advance layout, tweens and input where
 * needed, and inspects what Draw returns. Boxes are sized in units and quads in display pixels, at
 * two units to a pixel, so a default box of 200 units covers 100 pixels, from 220 to 320 across
 * and 430 to 530 up. The two static sprites share one SVG, red above blue, which makes a flipped
 * image visible.
 */
namespace Truffeline.Tests;

public class UiDrawingTests : UiSandbox
{
    private const string RedOverBlue = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 50">
          <rect width="100" height="25" fill="#f00"/><rect y="25" width="100" height="25" fill="#00f"/>
        </svg>
        """;

    private static readonly Sprite Flag = Sprite.FromSvg("Flag", () => RedOverBlue);
    /// <summary>
    /// Insets of 20 in a 100 by 50 view box put the corner's inner edge at UV (0.2, 0.4).
    /// </summary>
    private static readonly Sprite Panel = Sprite.FromSvg("Panel", () => RedOverBlue, new Insets(20));

    [Fact]
    public void ASpriteIsNotReadUntilItIsDrawnAndThenIsUprightAtItsShownSize()
    {
        var reads = 0;
        // The counter rises whenever the source is asked for, so the zero after three steps shows
        // that only drawing reads it.
        var sprite = Sprite.FromSvg("Counted", () => ++reads > 0 ? RedOverBlue : "");
        Box(Root, 400, 400).Add(new Picture { Sprite = sprite, KeepAspect = true });
        Step(3);
        Assert.Equal(0, reads);

        var texture = Assert.Single(Draw()).Texture!;

        // The 400 unit box is 200 pixels square, and keeping the 2:1 aspect leaves 200 by 100.
        // Pixel rows run from the bottom up, so the first pixel is blue.
        Assert.Equal((200, 100), (texture.Width, texture.Height));
        Assert.Equal((new Pixel(0, 0, 255, 255), new Pixel(255, 0, 0, 255)), (texture.Pixels[0], texture.Pixels[^1]));
    }

    [Fact]
    public void AScaleTweenStretchesOneRasterAndANewRestingSizeGetsItsOwn()
    {
        var box = Box(Root);
        box.Add(new Picture { Sprite = Flag });
        box.LocalScale = Vector3.Zero;
        box.ScaleTo(1.4f, 0.5f, Ease.OutBack);

        var widths = new List<int>();
        for (var i = 0; i < 45; i++)
        {
            Step();
            widths.AddRange(Draw().Select(quad => quad.Texture!.Width));
        }

        // While the scale moves, even past 1.4, the raster for scale 1 is stretched. The width of
        // 140 appears once the tween has come to rest, within the 15 frames left of the 45.
        Assert.Equal([100, 140], widths.Distinct());
    }

    /// <summary>
    /// Two corners of 20 units do not fit into a width of 20, so they halve to 10 units, or 5
    /// pixels, on both axes.
    /// </summary>
    [Theory]
    [InlineData(600, 10)]
    [InlineData(20, 5)]
    public void SlicedCornersKeepTheirSizeForAsLongAsTheyFit(float width, float cornerPixels)
    {
        Box(Root, width, 200).Add(new Picture { Sprite = Panel });

        var quads = Draw();

        Near(new(cornerPixels), quads[0].C.Position - quads[0].A.Position);
        Near(new(0.2f, 0.4f), quads[0].C.Uv);
        Assert.Equal(width * 200 / 4, quads.Sum(AreaOf), 0.1f);
    }

    /// <summary>
    /// Radial fills run clockwise from the top: a quarter stays right of and above the centre at
    /// (270, 480), while 0.625, or 225 degrees, just reaches the lower left corner.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Horizontal, 0, 0, 0)]
    [InlineData(FillMode.Horizontal, 0.3f, 220, 430)]
    [InlineData(FillMode.Radial, 0.25f, 270, 480)]
    [InlineData(FillMode.Radial, 0.625f, 220, 430)]
    public void AFillCoversItsShare(FillMode mode, float fill, float left, float bottom)
    {
        Box(Root).Add(new Picture { Sprite = Panel, FillMode = mode, Fill = fill });

        var quads = Draw();

        Assert.Equal(fill * 100 * 100, quads.Sum(AreaOf), 0.1f);
        // A fill of 0 draws no quads, and DefaultIfEmpty then supplies (0, 0), as Aggregate throws
        // on an empty sequence.
        var corners = quads.SelectMany(quad => new[] { quad.A.Position, quad.B.Position, quad.C.Position }).DefaultIfEmpty();
        Near(new(left, bottom), corners.Aggregate(Vector2.Min));
    }

    [Fact]
    public void FadesMultiplyAndClipsIntersect()
    {
        var outer = Box(Root);
        var inner = Box(outer, x: 100);
        foreach (var node in new[] { outer, inner })
        {
            node.Add(new FadeGroup { Alpha = 0.5f });
            node.Add(new Clip());
        }

        inner.AddPicture("Seen", null);
        // This box lies wholly outside both clips, so it must yield no quad at all.
        Box(inner, x: 400).Add(new Picture());

        var quad = Assert.Single(Draw());
        // The outer box spans 440 to 640 units and the inner one 540 to 740. Their overlap, 540 to
        // 640, is 270 to 320 in pixels.
        Assert.Equal((0.25f, new Vector4(270, 430, 320, 530)), (quad.Color.A, quad.Clip));
    }

    [Fact]
    public void ACopiedButtonSinksWithItsChildrenAndTintsOnlyItsOwnPicture()
    {
        var original = Root.AddButton("Button", null, Anchor.Center, default, new(200, 200));
        original.Node.AddPicture("Icon", null);
        Draw();
        original.Node.Copy(Root);

        Hold(Middle);

        // The original's two quads stay at 430. The copy lies on top and takes the touch, so its
        // picture and icon both sink by 3 pixels, but only the picture is tinted.
        Assert.Equal(
            [(430, Color.White), (430, Color.White), (427, original.Tints.Pressed), (427, Color.White)],
            Draw().Select(quad => (quad.A.Position.Y, quad.Color)));
    }

    [Fact]
    public void AFrameOfLayoutTouchAndDrawingAllocatesNothing()
    {
        var row = Box(Root, 800).Add(new RowLayout { FitContent = true });
        var button = row.Node.AddButton("Button", Panel, Anchor.Center, default, new(300, 100));
        button.Node.AddLabel("Caption", "<b>Dip</b> it", new TextStyle(Font.Body, 40, Color.White) { Outline = 4 });
        Hold(Middle);
        // The first run fills caches and grows buffers, so that the second measures only what a
        // steady frame costs.
        Play();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Play()
        {
            for (var i = 0; i < 20; i++)
            {
                Step();
                Draw();
            }
        }
    }

    private static float AreaOf(UiQuad quad)
    {
        var (rising, falling) = (quad.C.Position - quad.A.Position, quad.D.Position - quad.B.Position);
        // Half the cross product of the diagonals gives the area of any convex quad, including
        // slanted pieces of a radial fill. For a 10 by 10 square, (10, 10) and (10, -10) give 200
        // / 2 = 100.
        return Math.Abs(rising.X * falling.Y - rising.Y * falling.X) / 2;
    }
}
