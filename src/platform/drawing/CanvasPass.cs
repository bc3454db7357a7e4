namespace Truffeline.Platform;

/// <summary>What one canvas has to draw, back to front.</summary>
public sealed class CanvasPass
{
    /// <summary>The camera in whose picture the canvas stands, or null for one drawn over everything.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>How far from that camera it stands; nearer things hide it.</summary>
    public float Distance { get; internal set; }

    public List<UiQuad> Quads { get; } = [];
}

/// <summary>Four corners, in order around the quad, with a tinted texture or a plain colour.</summary>
/// <param name="Clip">The display pixels outside which nothing is drawn: left, bottom, right, top.</param>
public readonly record struct UiQuad(UiCorner A, UiCorner B, UiCorner C, UiCorner D, Color Color, Texture? Texture, Vector4 Clip);

/// <summary>A point in display pixels and the place in the texture that is shown there.</summary>
public readonly record struct UiCorner(Vector2 Position, Vector2 Uv);
