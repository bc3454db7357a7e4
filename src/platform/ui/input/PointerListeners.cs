namespace Truffeline.Platform;

/// <summary>A touch as the UI sees it, in canvas units.</summary>
/// <param name="Delta">The movement since the previous frame.</param>
/// <param name="Cancelled">The touch was lost, or taken over by a drag, rather than lifted.</param>
public readonly record struct UiPointer(Vector2 Position, Vector2 Start, Vector2 Delta, bool Cancelled = false);

/// <summary>A behaviour that hears of touches on its node's rectangle, and of those its descendants leave unanswered.</summary>
public interface IPointerListener
{
    bool TakesTouches => true;
}

public interface IPressListener : IPointerListener
{
    void OnPress(UiPointer pointer);

    /// <summary>Follows every press, wherever the touch has moved to.</summary>
    void OnRelease(UiPointer pointer);
}

public interface IClickListener : IPointerListener
{
    /// <summary>A touch that began on the node was lifted on it.</summary>
    void OnClick(UiPointer pointer);
}

public interface IDragListener : IPointerListener
{
    /// <summary>The touch has moved further than <see cref="Ui.DragThreshold"/>.</summary>
    void OnDragStart(UiPointer pointer);

    /// <summary>Called in every frame of the drag, whether the touch moved or not.</summary>
    void OnDrag(UiPointer pointer);

    void OnDragEnd(UiPointer pointer);
}

/// <summary>Hears of a held touch coming onto the node and leaving it.</summary>
public interface IHoverListener : IPointerListener
{
    void OnEnter(UiPointer pointer);

    void OnExit(UiPointer pointer);
}
