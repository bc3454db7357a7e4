namespace Truffeline.Desktop;

/// <summary>The largest 9:16 area in the middle of a window, in pixels from the window's lower left.</summary>
internal readonly record struct Letterbox(int Left, int Bottom, int Width, int Height)
{
    public static Letterbox In(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * 9 / 16f)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth * 16 / 9f)));
        return new Letterbox((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>The display's point under a pixel of the window.</summary>
    public Vector2 ToDisplay(Vector2 windowPixel) => windowPixel - new Vector2(Left, Bottom);

    public bool Holds(Vector2 displayPoint) =>
        Vector2.Clamp(displayPoint, Vector2.Zero, new Vector2(Width, Height)) == displayPoint;
}
