/*
 * Checks where rectangles end up when a parent is resized, exchanged, laid out or moved. The tests
 * build nodes under the Root canvas of UiSandbox and compare them with positions worked out by
 * hand. Those figures rest on a canvas of 1080 by 1920 units, measured from its bottom left
 * corner, with two units to a screen pixel. Anchoring is read back at once, but a layout has to be
 * given a Step first.
 */
namespace Truffeline.Tests;

public class UiRectTests : UiSandbox
{
    [Fact]
    public void AnchoredChildrenFollowAResizedParentEvenThroughPlainNodes()
    {
        var card = Root.AddRect("Card", Anchor.BottomLeft, new(100, 100), new(400, 300), pivot: Anchor.BottomLeft);
        // Group is a plain node, so Close anchors to the card beyond it. The resized card's corner
        // is at (700, 600), and the offset makes that (680, 570).
        var close = card.AddChild("Group").AddRect("Close", Anchor.TopRight, new(-20, -30), new(40, 40));
        var inner = card.AddStretch("Inner", new Insets(10, 20, 30, 40));

        card.Rect.SizeDelta = new(600, 500);

        Assert.Equal(new Vector3(680, 570, 0), close.Position);
        Assert.Equal(new Rect(110, 120, 560, 440), inner.Rect.WorldBounds);
        Assert.Equal(new Rect(55, 60, 280, 220), inner.Rect.ScreenBounds);
    }

    [Fact]
    public void ThePoseOfTheNodeAndTheAnchoredPositionAreOneThing()
    {
        var coin = Root.AddRect("Coin", Anchor.Top, new(0, -100), new(50, 50));

        coin.Position += new Vector3(30, -20, 0);
        Step();
        Near(new(30, -120), coin.Rect.AnchoredPosition);

        coin.Rect.MoveAnchoredTo(new(0, -500), 0.1f);
        Wait(0.2f);
        // Local positions count from the parent's centre, 960 below its top edge: 960 - 500 = 460.
        Assert.Equal(new Vector3(0, 460, 0), coin.LocalPosition);
    }

    [Fact]
    public void ReparentingKeepsThePlaceOnScreenAndCopyingKeepsTheAnchoredPosition()
    {
        var (small, large) = (Box(Root, 200, 200), Box(Root, 800, 600, y: 300));
        var badge = small.AddRect("Badge", Anchor.TopRight, new(-10, -10), new(20, 20));

        var copy = badge.Copy(large);
        // The badge stays at 540 + 100 - 10 = 630 across. The corner of the large box is at 940,
        // hence the new offset of 630 - 940 = -310.
        badge.Reparent(large);

        Assert.Equal(new Vector3(930, 1550, 0), copy.Position);
        Assert.Equal(new Vector3(630, 1050, 0), badge.Position);
        Near(new(-310, -510), badge.Rect.AnchoredPosition);
    }

    [Fact]
    public void ADormantStretchedTreeFitsTheParentItIsGiven()
    {
        var sheet = new Node("Sheet").Stretch();
        var title = sheet.AddRect("Title", Anchor.Top, new(0, -50), new(100, 40));

        Box(Root, 400, 400).AddChild(sheet);

        Near(new(400, 400), sheet.Rect.Size);
        Assert.Equal(new Vector3(540, 1110, 0), title.Position);
    }

    [Fact]
    public void ACanvasCoversTheDisplayWhereverItHangs()
    {
        var holder = Node();
        var sheet = holder.AddCanvas("Hung").AddStretch("Sheet");

        (holder.Position, holder.LocalScale, holder.LocalAngles) = (new(3, 4, 5), new(2), new(0, 90, 0));
        Step();

        Near(Vector2.Zero, sheet.Rect.ScreenBounds.Min);
        Near(Display.Size, sheet.Rect.ScreenBounds.Max);
    }

    [Fact]
    public void NestedRowsFitTheirActiveChildrenWithinOneFrame()
    {
        var column = Box(Root).Add(new RowLayout { Vertical = true, Spacing = 10, FitContent = true, Align = Anchor.TopLeft });
        var group = Box(column.Node).Add(new RowLayout { Vertical = true, Padding = new(5), FitContent = true });
        Box(group.Node, 50, 100);
        // An inactive child takes no room: the group is 100 + 2 * 5 = 110 high, and the column 110
        // + 10 + 80 = 200.
        Box(group.Node).Active = false;
        var last = Box(column.Node, 60, 80);

        Step();

        Near(new(200, 200), column.Rect.Size);
        Assert.Equal(new Rect(440, 860, 60, 80), last.Rect.WorldBounds);
    }

    [Theory]
    [InlineData(0, 0, 110, 110)]
    [InlineData(2, 0, 0, 220)]
    [InlineData(0, 1, 440, 0)]
    public void AGridFillsRowByRow(int columns, int rows, float right, float down)
    {
        // A width of 320 holds exactly three cells of 100 and two gaps of 10, so by default the
        // fifth cell is the second of row two. A single row runs on past the box, to 4 * 110 =
        // 440.
        var grid = Box(Root, 320, 500);
        grid.Add(new GridLayout { Spacing = new(10), Columns = columns, Rows = rows, Align = Anchor.TopLeft });
        var cells = Enumerable.Range(0, 5).Select(_ => Box(grid)).ToList();

        Step();

        Assert.Equal(new Rect(380 + right, 1110 - down, 100, 100), cells[4].Rect.WorldBounds);
    }
}
