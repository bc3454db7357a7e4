using static DavodEdiraz.UI.UIExtensions;

namespace DavodEdiraz.UI;

/// <summary>A bar that fills its parent from the edge on which its pivot lies.</summary>
public sealed class Gauge : Behaviour
{
    public float ratio = 1;
    public UiRect? bar;
    public Label? label;

    private UiRect? _parent;

    public UiRect? parent => _parent ??= bar?.Parent;

    public float GetRatio() => ratio;

    public void SetRatio(float ratio)
    {
        this.ratio = Math.Clamp(ratio, 0, 1);
        if (bar is null || parent is null)
        {
            return;
        }

        if (bar.GetHorizontalPivot() is HorizontalEdge.Left or HorizontalEdge.Right)
        {
            bar.SetDeltaWidth(parent.GetWidth() * this.ratio);
        }
        else if (bar.GetVerticalPivot() is VerticalEdge.Top or VerticalEdge.Bottom)
        {
            bar.SetDeltaHeight(parent.GetHeight() * this.ratio);
        }
    }

    public void SetLabel(string text) => label?.Text = text;

    /// <summary>To be called after the bar has been given another parent.</summary>
    public void UpdateParent() => _parent = null;
}
