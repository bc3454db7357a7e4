namespace Truffeline.Platform;

/// <summary>Adds quads to a canvas's pass, from one node's own space.</summary>
/// <param name="Clip">The display pixels that may be drawn on.</param>
internal readonly record struct Brush(List<UiQuad> Quads, Matrix3x2 ToScreen, Color Tint, Rect Clip)
{
    /// <summary>Pixels per unit along the node's own axes.</summary>
    public Vector2 Scale => new(ToScreen.X.Length(), ToScreen.Y.Length());

    public bool IsUpright => ToScreen is { M11: > 0, M22: > 0 } && Math.Abs(ToScreen.M12) + Math.Abs(ToScreen.M21) < 1e-5f;

    private bool Snaps { get; init; }

    /// <summary>Whether any of an area would be seen.</summary>
    public bool Reaches(Rect area) => !area.Transform(ToScreen).Intersect(Clip).IsEmpty;

    /// <summary>If this brush is upright, one that puts a point, and every corner, between pixels.</summary>
    public Brush SnappedAt(Vector2 point)
    {
        var pixel = Vector2.Transform(point, ToScreen);
        var nudge = Matrix3x2.CreateTranslation(Vector2.Round(pixel) - pixel);
        return IsUpright ? this with { ToScreen = ToScreen * nudge, Snaps = true } : this;
    }

    public void Fill(Rect area, Rect uv, Color color, Texture? texture)
    {
        if (!area.IsEmpty)
        {
            Add(area, uv, [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY], color, texture);
        }
    }

    /// <summary>Draws the part of a whole texture that lies between three points, given as shares of its area.</summary>
    public void FillTriangle(Rect area, Vector2 a, Vector2 b, Vector2 c, Color color, Texture? texture) =>
        (this with { Snaps = false }).Add(area, new Rect(0, 0, 1, 1), [a, b, c, c], color, texture);

    private void Add(Rect area, Rect uv, ReadOnlySpan<Vector2> shares, Color color, Texture? texture)
    {
        Span<UiCorner> corners = stackalloc UiCorner[4];
        for (var i = 0; i < corners.Length; i++)
        {
            var pixel = Vector2.Transform(area.At(shares[i]), ToScreen);
            // The bias keeps an edge that two quads share, and that falls on half a pixel, from rounding both ways.
            corners[i] = new UiCorner(Snaps ? Vector2.Round(pixel + new Vector2(0.013f)) : pixel, uv.At(shares[i]));
        }

        var clip = new Vector4(Clip.Min, Clip.Max.X, Clip.Max.Y);
        Quads.Add(new UiQuad(corners[0], corners[1], corners[2], corners[3], color * Tint, texture, clip));
    }
}
