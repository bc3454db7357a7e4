/*
 * Checks the layout components by building small trees in a box of known size, stepping frames so
 * that layout runs, and comparing rectangles, scales or anchors with values worked out by hand.
 * The grids, the scaler and the safe area react to frames, whereas the saved layouts are applied
 * by direct calls. The last test covers the density conversion, which reads its metrics through
 * the Android bridge.
 */
using DavodEdiraz.UI;
using Truffeline.Platform.Services;
using static DavodEdiraz.UI.AutoExpandGridLayoutGroup;

namespace Truffeline.Tests;

public sealed class LayoutTests : UiSandbox
{
    /// <summary>
    /// Seven cells with a count of 3 make a 3 by 3 grid. Stretched cells measure (320 - 20) / 3 =
    /// 100 by (350 - 20) / 3 = 110. Expand.Horizontal stretches the height and Expand.Vertical the
    /// width. The flexible grid fits five columns, 290 wide, so from the right its second cell
    /// starts at 180.
    /// </summary>
    [Theory]
    [InlineData(Constraint.FixedColumnCount, Axis.Horizontal, Corner.UpperLeft, Expand.Both, 110, 0, 100, 110)]
    [InlineData(Constraint.FixedColumnCount, Axis.Horizontal, Corner.LowerRight, Expand.Horizontal, 60, 240, 50, 110)]
    [InlineData(Constraint.FixedRowCount, Axis.Vertical, Corner.UpperLeft, Expand.Vertical, 0, 60, 100, 50)]
    [InlineData(Constraint.Flexible, Axis.Horizontal, Corner.UpperRight, Expand.None, 180, 0, 50, 50)]
    public void TheExpandingGridPlacesItsSecondCell(
        Constraint constraint, Axis axis, Corner corner, Expand expand, float x, float y, float width, float height)
    {
        var box = Box(320, 350);
        box.Add(new AutoExpandGridLayoutGroup
        {
            constraint = constraint,
            constraintCount = 3,
            startAxis = axis,
            startCorner = corner,
            expand = expand,
            cellSize = new(50),
            spacing = new(10),
            Align = Anchor.TopLeft,
        });
        // The grid is laid out once while still empty, then again with its cells.
        Step();
        var cells = Enumerable.Range(0, 7).Select(_ => box.AddStretch("Cell").Rect).ToList();
        Step();
        Assert.Equal((new Vector2(x, y), new Vector2(width, height)), (FromTopLeft(cells[1]), cells[1].Size));

        // Offsets below the top edge are negative, so the absolute value gives the distance
        // downwards.
        static Vector2 FromTopLeft(UiRect cell) => new(cell.OffsetMin.X, Math.Abs(cell.OffsetMax.Y));
    }

    [Fact]
    public void AnExpandingGridHasAtLeastOneColumn()
    {
        var box = Box(320, 350);
        box.Add(new AutoExpandGridLayoutGroup { constraintCount = 0 });
        var cell = box.AddStretch("Cell").Rect;
        Step();
        Assert.Equal(box.Rect.Size, cell.Size);
    }

    [Fact]
    public void TheResizedGridKeepsItsCellsShapeEvenThroughACollapse()
    {
        var grid = Box(0, 500).Add(
            new ResizedGridLayoutGroup { Columns = 4, CellSize = new(100, 150), Spacing = new(20), Padding = new Insets(10) });
        Step();
        grid.Rect.SetDeltaWidth(440);
        Step(5);
        // Padding and gaps leave 440 - 20 - 60 = 360, or 90 per column, and the 100 to 150 shape
        // gives 135. The first step ran at width 0, which must not spoil that shape.
        Assert.Equal(new Vector2(90, 135), grid.CellSize);
    }

    /// <summary>
    /// The scale is the smaller of box over preferred size: 540 / 1080 = 0.5 beats 1200 / 1920 =
    /// 0.625. ExpandOnly never goes below 1, ShrinkOnly never above it, and a zero size gives 1.
    /// </summary>
    [Theory]
    [InlineData(RectTransformScaler.ScaleMode.ExpandAndShrink, 1080, 1920, 0.5f)]
    [InlineData(RectTransformScaler.ScaleMode.ExpandOnly, 1080, 1920, 1)]
    [InlineData(RectTransformScaler.ScaleMode.ExpandOnly, 270, 300, 2)]
    [InlineData(RectTransformScaler.ScaleMode.ShrinkOnly, 270, 300, 1)]
    [InlineData(RectTransformScaler.ScaleMode.ExpandAndShrink, 0, 0, 1)]
    public void TheScalerFitsTheTighterSide(RectTransformScaler.ScaleMode mode, int width, int height, float scale)
    {
        var scaler = Box(540, 1200).Add(new RectTransformScaler { scaleMode = mode, prefferedSize = (width, height) });
        Step();
        Assert.Equal(new Vector3(scale, scale, 1), scaler.Node.LocalScale);
    }

    [Fact]
    public void TheSafeAreaIsFittedAfreshWhenTheScreenTurns()
    {
        Device.AllowedOrientations = [DeviceOrientation.Portrait, DeviceOrientation.PortraitUpsideDown];
        Device.SafeArea = new Rect(Vector2.Zero, Display.Size * new Vector2(1, 0.75f));
        var rect = Box(0, 0).Stretch().Add(new SafeAreaBounds()).container;
        Step(2);
        Assert.Equal((0, 0.75f), (rect.AnchorMin.Y, rect.AnchorMax.Y));

        // Area and orientation change together; the anchors must follow from 0 to 0.75 over to
        // 0.25 to 1.
        Device.SafeArea = Device.SafeArea with { Y = Display.Height / 4f };
        Device.Orientation = DeviceOrientation.PortraitUpsideDown;
        Wait(1);
        Assert.Equal((0.25f, 1), (rect.AnchorMin.Y, rect.AnchorMax.Y));
    }

    [Fact]
    public void ASavedLayoutComesBackWhole()
    {
        var rect = Box(600, 600).AddRect("Part", Anchor.TopLeft, new(30, -40), new(200, 100), pivot: Anchor.TopLeft).Rect;
        var layouts = rect.Node.Add(new RectTranformValuesContainer { rects = [rect] });
        var saved = rect.GetWorldRect();
        layouts.AddCurrentRectTransformValues();
        rect.Pivot = Vector2.UnitX;
        rect.Node.Stretch(new Insets(5));

        // The second snapshot gets index 1, so index 2 does not exist. Applying "Element 0" must
        // undo both the new pivot and the stretched anchors.
        Assert.Equal(1, layouts.AddCurrentRectTransformValues());
        Assert.False(layouts.ApplyRectTransform("Element 2") || layouts.ApplyRectTransform(2));
        Assert.True(layouts.ApplyRectTransform("Element 0"));
        Assert.Equal(saved, rect.GetWorldRect());
    }

    [Fact]
    public void DisplayMetricsAreKeptOnlyOnceTheyCouldBeRead()
    {
        var android = (LocalAndroidBridge)Runtime.Services.Android;
        android.FailingMembers.Add("getMetrics");
        Assert.Throws<InvalidOperationException>(() => DisplayMetricsUtil.Density);

        android.FailingMembers.Clear();
        Device.Dpi = 440;
        // 50 * 440 / 160 = 137.5, rounded to 138. The later change to 160 has no effect, since the
        // density is kept after its first successful read, and 138 converts back to 50.
        Assert.Equal(138, DisplayMetricsUtil.DpToPx(50));
        Device.Dpi = 160;
        Assert.Equal((50, 0), (DisplayMetricsUtil.PxToDp(138), android.OpenHandles));
    }
}
