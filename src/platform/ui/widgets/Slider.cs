namespace Truffeline.Platform;

/// <summary>Shows a value from 0 to 1 as a bar that grows to the right. It is a gauge, and lets touches through.</summary>
public sealed class Slider : UiBehaviour, IUiLayout
{
    /// <summary>Stretched over the value's share of its parent's width.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Uncovered as far as the value.</summary>
    public Picture? FillPicture { get; set; }

    /// <summary>Anchored at the value's share of its parent's width.</summary>
    public UiRect? Handle { get; set; }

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
            }
        }
    }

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
}
