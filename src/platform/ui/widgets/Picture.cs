namespace Truffeline.Platform;

public enum FillMode
{
    None,

    /// <summary>From the left edge to the right.</summary>
    Horizontal,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Fills its rectangle with a tinted sprite, nine-sliced if that has a border, or with a plain colour.</summary>
public class Picture : UiGraphic
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    [Transient]
    private RasterSize raster;

    public Sprite? Sprite
    {
        get;
        set
        {
            raster = field == value ? raster : default;
            field = value;
            value?.Prepare();
        }
    }

    /// <summary>Shows the sprite undistorted, as large as fits.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Enlarges or reduces a nine-sliced sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    public FillMode FillMode { get; set; }

    /// <summary>The share that <see cref="FillMode"/> shows, from 0 to 1.</summary>
    public float Fill { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    internal override void Draw(in Brush brush)
    {
        var area = Rect.Area;
        if (KeepAspect && Sprite is not null)
        {
            var size = Sprite.Size * Least(area.Size / Sprite.Size);
            area = new Rect(area.Center - size / 2, size);
        }

        if (area.IsEmpty || Alpha <= 0 || !brush.Reaches(area))
        {
            return;
        }

        var border = Sprite is null || KeepAspect || FillMode == FillMode.Radial ? default : Sprite.Border;
        // Corners that do not fit are reduced together, so they stay round.
        var borderScale = Math.Min(BorderScale, Least(area.Size / border.Total));
        var artSize = border == default ? area.Size : Sprite!.Size * borderScale;
        var pixels = raster.Choose(artSize * brush.Scale, artSize * Ui.PixelsPerUnit, out var isExact);
        var texture = Sprite?.TextureFor(pixels);
        var pen = isExact ? brush.SnappedAt(area.Min) : brush;
        if (FillMode == FillMode.Radial && Fill < 1)
        {
            DrawSector(pen, area, texture);
        }
        else if (border == default)
        {
            DrawPatch(pen, area, area, Whole, texture);
        }
        else
        {
            DrawSlices(pen, area, border, borderScale, texture);
        }
    }

    private static float Least(Vector2 pair) => Math.Min(pair.X, pair.Y);

    private static Rect Slice(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        Platform.Rect.Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));

    private void DrawSlices(in Brush brush, Rect area, Insets border, float scale, Texture? texture)
    {
        var (art, low, high) = (Sprite!.Size, border.LowerLeft, border.UpperRight);
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [Vector2.Zero, low / art, Vector2.One - high / art, Vector2.One];
        for (var i = 0; i < 9; i++)
        {
            DrawPatch(brush, area, Slice(cuts, i % 3, i / 3), Slice(uvCuts, i % 3, i / 3), texture);
        }
    }

    private void DrawPatch(in Brush brush, Rect area, Rect patch, Rect uv, Texture? texture)
    {
        var share = FillMode == FillMode.Horizontal ? Math.Min((area.X + area.Width * Fill - patch.X) / patch.Width, 1) : 1;
        if (!patch.IsEmpty && share > 0)
        {
            brush.Fill(patch with { Width = patch.Width * share }, uv with { Width = uv.Width * share }, Color, texture);
        }
    }

    // An eighth of a turn never passes a corner of the rectangle, so each is one triangle.
    private void DrawSector(in Brush brush, Rect area, Texture? texture)
    {
        for (var eighth = 0; eighth < Fill * 8; eighth++)
        {
            var (from, to) = (eighth / 8f, Math.Min((eighth + 1) / 8f, Fill));
            brush.FillTriangle(area, Whole.Center, OnEdge(from), OnEdge(to), Color, texture);
        }

        static Vector2 OnEdge(float turn)
        {
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            return Whole.Center + new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
        }
    }
}
