namespace Truffeline.Platform;

/// <summary>A look that many labels share. Sizes are in canvas units.</summary>
public readonly record struct TextStyle(Font Font, float Size, Color Color)
{
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    public Anchor Align { get; init; } = Anchor.Center;
}
