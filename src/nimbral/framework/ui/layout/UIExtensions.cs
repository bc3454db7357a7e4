/*
 * Adds short accessors to UiRect and repeats the measuring and sizing ones on UiGraphic. The
 * setters write SizeDelta, not Size, and return the rectangle so that calls can be chained.
 * GetRectTransformValues and SetRectTransformValues carry a rectangle's state out and back in for
 * stored layouts. Anchors and pivots are sorted into named edges, and two methods turn a Picture
 * into a radial meter by its fill and its angle.
 */
namespace DavodEdiraz.UI;

/// <summary>Shorthand for measuring, sizing and copying UI rectangles.</summary>
public static class UIExtensions
{
    public const int FillOriginRadial360Top = 2;

    public enum HorizontalEdge
    {
        Custom = 0,
        Left = 1,
        Center = 2,
        Right = 3,
        Stretch = 4,
    }

    public enum VerticalEdge
    {
        Custom = 0,
        Top = 1,
        Middle = 2,
        Bottom = 3,
        Stretch = 4,
    }

    extension(UiRect rect)
    {
        public Rect GetWorldRect() => rect.WorldBounds;

        public float GetWidth() => rect.Size.X;

        public float GetHeight() => rect.Size.Y;

        public Vector2 GetSize() => rect.Size;

        public float GetDeltaWidth() => rect.SizeDelta.X;

        public float GetDeltaHeight() => rect.SizeDelta.Y;

        public Vector2 GetDeltaSize() => rect.SizeDelta;

        public UiRect SetDeltaWidth(float width) => rect.SetDeltaSize(width, rect.SizeDelta.Y);

        public UiRect SetDeltaHeight(float height) => rect.SetDeltaSize(rect.SizeDelta.X, height);

        public UiRect SetDeltaSize(float width, float height) => rect.SetDeltaSize(new Vector2(width, height));

        public UiRect SetDeltaSize(Vector2 size)
        {
            rect.SizeDelta = size;
            return rect;
        }

        public HorizontalEdge GetHorizontalAnchor() => HorizontalEdgeOf(rect.AnchorMin.X, rect.AnchorMax.X);

        public VerticalEdge GetVerticalAnchor() => VerticalEdgeOf(rect.AnchorMin.Y, rect.AnchorMax.Y);

        // A pivot is a single point, so it is passed as both ends; Stretch, which needs two
        // different ends, cannot come out.
        public HorizontalEdge GetHorizontalPivot() => HorizontalEdgeOf(rect.Pivot.X, rect.Pivot.X);

        public VerticalEdge GetVerticalPivot() => VerticalEdgeOf(rect.Pivot.Y, rect.Pivot.Y);

        // The counterpart of SetRectTransformValues: a value added to one has to be added to the
        // other, or it is lost on the way. AnchoredPosition is flat, so its Z is stored as 0 and
        // dropped again on writing.
        public RectTransformValues GetRectTransformValues() => new()
        {
            LocalPosition = rect.Node.LocalPosition,
            AnchoredPosition = new Vector3(rect.AnchoredPosition, 0),
            AnchorMax = rect.AnchorMax,
            AnchorMin = rect.AnchorMin,
            OffesetMax = rect.OffsetMax,
            OffsetMin = rect.OffsetMin,
            Pivot = rect.Pivot,
            SizeDelta = rect.SizeDelta,
            LocalRotation = rect.Node.LocalRotation,
            LocalScale = rect.Node.LocalScale,
        };

        // Writes to the live rectangle at once, value by value and in an order that matters, so
        // keep the sequence when adding to it.
        public void SetRectTransformValues(RectTransformValues values)
        {
            rect.Node.LocalPosition = values.LocalPosition;
            rect.AnchoredPosition = values.AnchoredPosition.AsVector2();
            rect.AnchorMax = values.AnchorMax;
            rect.AnchorMin = values.AnchorMin;
            // The offsets are measured with the pivot, so it has to be in place before them.
            rect.Pivot = values.Pivot;
            rect.OffsetMax = values.OffesetMax;
            rect.OffsetMin = values.OffsetMin;
            rect.SizeDelta = values.SizeDelta;
            rect.Node.LocalRotation = values.LocalRotation;
            rect.Node.LocalScale = values.LocalScale;
        }
    }

    /// <summary>
    /// These members only pass on to the graphic's Rect. The setters return that UiRect and not the
    /// graphic, so a chain goes on with the rectangle.
    /// </summary>
    extension(UiGraphic graphic)
    {
        public Rect GetWorldRect() => graphic.Rect.GetWorldRect();

        public float GetWidth() => graphic.Rect.GetWidth();

        public float GetHeight() => graphic.Rect.GetHeight();

        public Vector2 GetSize() => graphic.Rect.GetSize();

        public float GetDeltaWidth() => graphic.Rect.GetDeltaWidth();

        public float GetDeltaHeight() => graphic.Rect.GetDeltaHeight();

        public Vector2 GetDeltaSize() => graphic.Rect.GetDeltaSize();

        public UiRect SetDeltaWidth(float width) => graphic.Rect.SetDeltaWidth(width);

        public UiRect SetDeltaHeight(float height) => graphic.Rect.SetDeltaHeight(height);

        public UiRect SetDeltaSize(float width, float height) => graphic.Rect.SetDeltaSize(width, height);

        public UiRect SetDeltaSize(Vector2 size) => graphic.Rect.SetDeltaSize(size);
    }

    /// <summary>Shows a share of the image, clockwise from the top.</summary>
    public static void CutOffRadial360Top(this Picture image, float ratio)
    {
        (image.FillMode, image.Fill) = (FillMode.Radial, ratio);
        // Undoes the turn that CutOffRadial360Centerized may have left on the same node.
        image.Node.LocalAngles = Vector3.Zero;
    }

    /// <summary>Shows a share of the image as an arc that is centred on the top.</summary>
    public static void CutOffRadial360Centerized(this Picture image, float ratio)
    {
        // Has to come before the turn, since it sets the angles back to zero.
        image.CutOffRadial360Top(ratio);
        // The arc covers Fill * 360 degrees and is turned by half of that: a share of 0.25 covers
        // 90 degrees and is turned by 45, which leaves 45 on either side of the top. Fill is read
        // back, so the turn matches the value that the picture holds.
        image.Node.LocalAngles = new Vector3(0, 0, image.Fill * 180);
    }

    /// <summary>
    /// The comparison is exact: 0.5 twice is Center, while 0.499 twice, or 0 with 0.5, is Custom.
    /// </summary>
    private static HorizontalEdge HorizontalEdgeOf(float min, float max) => (min, max) switch
    {
        (0, 0) => HorizontalEdge.Left,
        (0.5f, 0.5f) => HorizontalEdge.Center,
        (1, 1) => HorizontalEdge.Right,
        (0, 1) => HorizontalEdge.Stretch,
        _ => HorizontalEdge.Custom,
    };

    /// <summary>
    /// Y counts upwards, so 0 twice is Bottom and 1 twice is Top, although the enum lists Top
    /// first.
    /// </summary>
    private static VerticalEdge VerticalEdgeOf(float min, float max) => (min, max) switch
    {
        (0, 0) => VerticalEdge.Bottom,
        (0.5f, 0.5f) => VerticalEdge.Middle,
        (1, 1) => VerticalEdge.Top,
        (0, 1) => VerticalEdge.Stretch,
        _ => VerticalEdge.Custom,
    };
}
