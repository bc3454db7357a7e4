/*
 * Turns a free scroll view into a paged one. OnDragEnd picks a page for each paged axis and sets
 * the target, then OnFrame eases NormalizedPosition towards it until it arrives. Starting a new
 * drag cancels the easing. Positions run from 0 to 1, and PositionOf and PageAt convert between
 * them and page indexes.
 */
namespace DavodEdiraz.UI;

/// <summary>A scroll view that settles on a whole page after a drag. A sideways fling carries it further.</summary>
public sealed class ScrollInertiaSnap : ScrollView
{
    /// <summary>
    /// Turns sideways speed into extra pages. The sign is negative because the position grows as
    /// the velocity falls: a velocity of -1000 adds 0.7 of a page.
    /// </summary>
    private const float PagesPerSpeed = -0.0007f;
    private const float ArrivalDistance = 0.0009f;

    public Node? contentParent;
    public int hOffset;
    public int horizontalPages = 3;
    public int verticalPages = 3;
    public float smooth = 10;

    private Vector2 targetPosition;
    private bool snapping;
    private int limitX = int.MaxValue;
    private int limitY = int.MaxValue;

    public event Action? OnStartDrag;

    /// <summary>Carries the horizontal page that was chosen.</summary>
    public event Action<int>? OnFinishDrag;

    /// <summary>Carries the horizontal page that was reached.</summary>
    public event Action<int>? OnFinishSnap;

    public int hIndex { get; private set; }

    public int vIndex { get; private set; }

    /// <summary>
    /// An axis that is disabled or has no pages keeps its current position, so snapping leaves it
    /// where the drag ended.
    /// </summary>
    private Vector2 SnapPosition => new(
        Horizontal && horizontalPages > 0 ? PositionOf(hIndex, horizontalPages) : NormalizedPosition.X,
        Vertical && verticalPages > 0 ? PositionOf(vIndex, verticalPages) : NormalizedPosition.Y);

    public void InitPages(int xPages, int yPages)
    {
        (horizontalPages, verticalPages) = (xPages, yPages);
        targetPosition = SnapPosition;
    }

    public void SetPagePosition(int xPage, int yPage)
    {
        (hIndex, vIndex) = (xPage, yPage);
        NormalizedPosition = new Vector2(PositionOf(xPage, horizontalPages), PositionOf(yPage, verticalPages));
        targetPosition = SnapPosition;
    }

    /// <summary>Sets how many pages one drag may move at most.</summary>
    public void TnertiaMoveLimit(int limitX, int limitY) => (this.limitX, this.limitY) = (limitX, limitY);

    public override void OnDragStart(UiPointer pointer)
    {
        base.OnDragStart(pointer);
        snapping = false;
        OnStartDrag?.Invoke();
    }

    public override void OnDragEnd(UiPointer pointer)
    {
        base.OnDragEnd(pointer);
        if (Horizontal && horizontalPages > 0)
        {
            var page = PageAt(NormalizedPosition.X, horizontalPages, lead: Velocity.X * PagesPerSpeed);
            // Limits the change, not the page: from page 0 with limitX 1, a fling aimed at page 2
            // ends on page 1.
            hIndex += Math.Clamp(page - hIndex, -limitX, limitX);
        }

        if (Vertical && verticalPages > 0)
        {
            vIndex += Math.Clamp(PageAt(NormalizedPosition.Y, verticalPages) - vIndex, -limitY, limitY);
        }

        (targetPosition, snapping) = (SnapPosition, true);
        OnFinishDrag?.Invoke(hIndex);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!snapping)
        {
            return;
        }

        // The factor is capped at 1 so that a long frame cannot overshoot: smooth 10 with a delta
        // of 0.2 would otherwise give 2.
        var next = Vector2.Lerp(NormalizedPosition, targetPosition, Math.Clamp(smooth * GameTime.Delta, 0, 1));
        snapping = Vector2.Distance(next, targetPosition) >= ArrivalDistance;
        // The last step lands exactly on the target, which leaves no remainder from the easing.
        NormalizedPosition = snapping ? next : targetPosition;
        if (!snapping)
        {
            OnFinishSnap?.Invoke(PageAt(targetPosition.X, horizontalPages));
        }
    }

    private static float PositionOf(int page, int pages) => pages > 1 ? (float)page / (pages - 1) : 0;

    /// <summary>
    /// With 3 pages, position 0.6 gives 1.2 and so page 1; a lead of 0.7 makes it 1.9 and so page
    /// 2.
    /// </summary>
    private static int PageAt(float position, int pages, float lead = 0) =>
        pages > 1 ? Math.Clamp((int)MathF.Round(position * (pages - 1) + lead), 0, pages - 1) : 0;
}
