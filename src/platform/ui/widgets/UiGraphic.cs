namespace Truffeline.Platform;

/// <summary>What fills a rectangle. By itself it draws nothing, and serves to catch touches.</summary>
public class UiGraphic : UiBehaviour
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Keeps touches from what lies behind, however transparent the graphic is.</summary>
    public bool BlocksTouches { get; set; }

    internal virtual void Draw(in Brush brush) { }
}
