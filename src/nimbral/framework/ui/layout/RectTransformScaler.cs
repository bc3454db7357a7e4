/*
 * Resize, run directly or through Arrange, applies one scale to both axes, taken from the tighter
 * one so that the content fits in both directions.
 */
namespace DavodEdiraz.UI;

/// <summary>Scales its node by how its rectangle compares with the size that its content was designed for.</summary>
public sealed class RectTransformScaler : UiBehaviour, IUiLayout
{
    public (int X, int Y) prefferedSize;
    public ScaleMode scaleMode;

    public enum ScaleMode
    {
        ExpandAndShrink = 0,
        ExpandOnly = 1,
        ShrinkOnly = 2,
    }

    public void SetPreferredSizeWithCurrentSize() => prefferedSize = ((int)Rect.Size.X, (int)Rect.Size.Y);

    public void Resize()
    {
        // A 300 by 200 rectangle designed for 200 by 100 has ratios 1.5 and 2, so fit is 1.5;
        // ShrinkOnly would turn that into 1.
        var fit = Math.Min(Ratio(Rect.Size.X, prefferedSize.X), Ratio(Rect.Size.Y, prefferedSize.Y));
        var scale = scaleMode switch
        {
            ScaleMode.ExpandOnly => Math.Max(fit, 1),
            ScaleMode.ShrinkOnly => Math.Min(fit, 1),
            _ => fit,
        };
        Node.LocalScale = new Vector3(scale, scale, 1);

        // A preferred length below 1 gives a ratio of 1 instead of a division by zero.
        static float Ratio(float length, int preferred) => preferred >= 1 ? length / preferred : 1;
    }

    void IUiLayout.Arrange() => Resize();
}
