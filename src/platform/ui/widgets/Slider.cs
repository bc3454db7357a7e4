namespace Truffeline.Platform;

/// <summary>Shows a value from 0 to 1 as a bar that grows to the right. Unless it is interactable it is only a gauge.</summary>
public sealed class Slider : UiBehaviour, IUiLayout, IPressListener, IDragListener
{
    public event Action<float>? Changed;

    /// <summary>Stretched over the value's share of its parent's width.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Uncovered as far as the value.</summary>
    public Picture? FillPicture { get; set; }

    /// <summary>Anchored at the value's share of its parent's width.</summary>
    public UiRect? Handle { get; set; }

    public bool Interactable { get; set; }

    public float Value
    {
        get;
        set
        {
            var clamped = value > 0 ? Math.Min(value, 1) : 0;
            if (field != clamped)
            {
                field = clamped;
                Arrange();
                Changed?.Invoke(clamped);
            }
        }
    }

    bool IPointerListener.TakesTouches => Interactable;

    public void Arrange()
    {
        if (FillRect is { } fill)
        {
            (fill.AnchorMin, fill.AnchorMax) = (fill.AnchorMin with { X = 0 }, fill.AnchorMax with { X = Value });
        }

        if (FillPicture is { } picture)
        {
            (picture.FillMode, picture.Fill) = (FillMode.Horizontal, Value);
        }

        if (Handle is { } handle)
        {
            (handle.AnchorMin, handle.AnchorMax) = (handle.AnchorMin with { X = Value }, handle.AnchorMax with { X = Value });
        }
    }

    void IPressListener.OnPress(UiPointer pointer) => Follow(pointer);

    void IPressListener.OnRelease(UiPointer pointer) { }

    void IDragListener.OnDragStart(UiPointer pointer) { }

    void IDragListener.OnDrag(UiPointer pointer) => Follow(pointer);

    void IDragListener.OnDragEnd(UiPointer pointer) { }

    private void Follow(UiPointer pointer)
    {
        var track = (Handle ?? FillRect)?.Parent ?? Rect;
        Value = (track.ToLocal(pointer.Position).X - track.Area.X) / track.Area.Width;
    }
}
