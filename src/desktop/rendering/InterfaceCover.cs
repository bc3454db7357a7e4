using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// Finds the pixels that the interface over the display paints over wholly: an opaque quad there leaves nothing of what
/// lies under it, so the scenes need not be shaded or softened there. The quads counted are upright, wholly opaque in
/// their tint, and plain or showing the opaque middle of a sprite painted for the display; text and smaller pieces are
/// left out, as not worth their rectangles.
/// </summary>
internal sealed class InterfaceCover(GpuAssets assets)
{
    // Below this many pixels, a rectangle saves less than its clears cost.
    private const int LeastArea = 1600;

    private const int MostRectangles = 24;

    // A stretched sprite's pieces.
    private const int JoinedWithin = 9;

    // How far inside the edges a pixel's middle or a sample must lie, well past the driver's rounding.
    private const float PixelMargin = 0.05f;
    private const float TexelMargin = 0.05f;

    private readonly List<PixelBox> found = [];

    /// <summary>
    /// The rectangles of pixels, within a picture of a size, that the canvases drawn over the display cover wholly; the
    /// same quads give the same rectangles, in the same order. The list is this finder's, and changes with the next call.
    /// </summary>
    public IReadOnlyList<PixelBox> Find(List<CanvasPass> canvases, Vector2 size)
    {
        found.Clear();
        var (scale, whole) = (size / Display.Size, PixelBox.Whole(size));
        foreach (var canvas in canvases)
        {
            if (canvas.Camera is not null)
            {
                continue;
            }

            foreach (ref readonly var quad in CollectionsMarshal.AsSpan(canvas.Quads))
            {
                var box = Covered(quad, scale, size).Within(whole);
                if (!box.IsEmpty)
                {
                    Add(box);
                }
            }
        }

        found.RemoveAll(static box => box.Area < LeastArea);

        // The largest are kept, in the order they were found in.
        while (found.Count > MostRectangles)
        {
            var smallest = 0;
            for (var place = 1; place < found.Count; place++)
            {
                smallest = found[place].Area < found[smallest].Area ? place : smallest;
            }

            found.RemoveAt(smallest);
        }

        return found;
    }

    /// <summary>
    /// Adds a rectangle, joined with those found just before it that share a whole side with it: the pieces of a stretched
    /// sprite are drawn one after another, edge to edge, and one rectangle loses less to softening's reach than three.
    /// </summary>
    private void Add(PixelBox box)
    {
        for (var place = found.Count - 1; place >= 0 && place >= found.Count - JoinedWithin; place--)
        {
            var other = found[place];
            var sideBySide = other.Bottom == box.Bottom && other.Top == box.Top && other.Right >= box.Left && box.Right >= other.Left;
            var stacked = other.Left == box.Left && other.Right == box.Right && other.Top >= box.Bottom && box.Top >= other.Bottom;
            if (sideBySide || stacked)
            {
                box = box.Including(other);
                found.RemoveAt(place);
                place = found.Count;
            }
        }

        found.Add(box);
    }

    /// <summary>The pixels whose every sample of the quad is opaque, or none.</summary>
    private PixelBox Covered(in UiQuad quad, Vector2 scale, Vector2 size)
    {
        // Most quads are letters, far smaller than the least rectangle kept even when joined to a few.
        var extent = (quad.C.Position - quad.A.Position) * scale;
        if (MathF.Abs(extent.X * extent.Y) < LeastArea / 4 || ((Pixel)quad.Color).A != byte.MaxValue || !IsUpright(quad))
        {
            return PixelBox.None;
        }

        var (from, to) = (quad.A.Position * scale, quad.C.Position * scale);
        var (uvFrom, uvTo) = (quad.A.Uv, quad.C.Uv);
        if (quad.Texture is null)
        {
            return Inside(from, to, size, quad.Clip, scale);
        }

        if (assets.OpaqueCoreOf(quad.Texture) is not { IsEmpty: false } core)
        {
            return PixelBox.None;
        }

        // A filtered sample mixes the two texels either side of it, each of which must lie in the core.
        var (texels, low, high) = (new Vector2(quad.Texture.Width, quad.Texture.Height),
            new Vector2(core.Left + 0.5f + TexelMargin, core.Bottom + 0.5f + TexelMargin),
            new Vector2(core.Right - 0.5f - TexelMargin, core.Top - 0.5f - TexelMargin));
        if (low.X >= high.X || low.Y >= high.Y)
        {
            return PixelBox.None;
        }

        // Where along the quad, from its first corner to its third, those samples fall.
        var (start, end) = (uvFrom * texels, uvTo * texels);
        if (start.X == end.X || start.Y == end.Y)
        {
            return PixelBox.None;
        }

        var (shareLow, shareHigh) = ((low - start) / (end - start), (high - start) / (end - start));
        var (a, b) = (from + ((to - from) * Vector2.Clamp(Vector2.Min(shareLow, shareHigh), Vector2.Zero, Vector2.One)),
            from + ((to - from) * Vector2.Clamp(Vector2.Max(shareLow, shareHigh), Vector2.Zero, Vector2.One)));
        return Inside(a, b, size, quad.Clip, scale);
    }

    // The corners go around an upright rectangle, and so do the places in the texture.
    private static bool IsUpright(in UiQuad quad) =>
        quad.A.Position.Y == quad.B.Position.Y && quad.B.Position.X == quad.C.Position.X
        && quad.C.Position.Y == quad.D.Position.Y && quad.D.Position.X == quad.A.Position.X
        && quad.A.Uv.Y == quad.B.Uv.Y && quad.B.Uv.X == quad.C.Uv.X
        && quad.C.Uv.Y == quad.D.Uv.Y && quad.D.Uv.X == quad.A.Uv.X
        && quad.A.Position.X != quad.B.Position.X && quad.A.Position.Y != quad.D.Position.Y;

    /// <summary>The pixels whose middles lie inside a rectangle between two corners and inside the clip, as it is cut.</summary>
    private static PixelBox Inside(Vector2 a, Vector2 b, Vector2 size, Vector4 clip, Vector2 scale)
    {
        var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
        var inside = new PixelBox(
            (int)MathF.Ceiling(low.X + PixelMargin - 0.5f),
            (int)MathF.Ceiling(low.Y + PixelMargin - 0.5f),
            (int)MathF.Floor(high.X - PixelMargin - 0.5f) + 1,
            (int)MathF.Floor(high.Y - PixelMargin - 0.5f) + 1);

        return inside.Within(PixelBox.OfClip(clip, scale, size));
    }
}
