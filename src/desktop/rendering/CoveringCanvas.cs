using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// Finds how far off a canvas that stands in a scene hides all behind it: one of its quads in a plain opaque colour over
/// the whole display, unclipped, is drawn over whatever lies beyond the canvas, with nothing of it left to blend.
/// </summary>
internal static class CoveringCanvas
{
    /// <summary>
    /// A mesh must lie this share of the canvas's distance beyond it to be known hidden, well past what the depths of its
    /// pixels and the canvas's may be rounded by.
    /// </summary>
    public const float Margin = 0.01f;

    /// <summary>
    /// Finds the nearest canvas standing in a camera's scene that hides all behind it, if one does: every mesh wholly beyond
    /// it is drawn before it, and so left out. When it is the first canvas drawn and every other mesh lies wholly before it,
    /// nothing drawn before it shows where it is drawn, so its covering quad's colour is cleared to instead.
    /// </summary>
    /// <param name="view">The plane through the lens, square to the view.</param>
    public static Cover? Find(List<CanvasPass> canvases, DrawQueue queue, Camera? camera, Plane view)
    {
        Cover? nearest = null;
        var isFirst = true;
        foreach (var canvas in canvases)
        {
            if (camera is null || canvas.Camera != camera)
            {
                continue;
            }

            var quad = LastCovering(canvas);
            if (quad >= 0 && canvas.Distance < (nearest?.Canvas.Distance ?? float.PositiveInfinity))
            {
                nearest = new Cover(canvas, quad, isFirst);
            }

            isFirst = false;
        }

        if (nearest is not { IsCleared: true } cover)
        {
            return nearest;
        }

        var (before, beyond) = (cover.Canvas.Distance * (1 - Margin), cover.Canvas.Distance * (1 + Margin));
        for (var place = 0; place < queue.Count; place++)
        {
            var (near, far) = Depths(view, queue[place].Bounds);
            if (near <= beyond && far >= before)
            {
                return cover with { IsCleared = false };
            }
        }

        return cover;
    }

    /// <summary>The last of a canvas's quads that covers the display in a plain opaque colour, or -1 if none does.</summary>
    public static int LastCovering(CanvasPass canvas)
    {
        var quads = CollectionsMarshal.AsSpan(canvas.Quads);
        for (var place = quads.Length - 1; place >= 0; place--)
        {
            if (Covers(quads[place]))
            {
                return place;
            }
        }

        return -1;
    }

    /// <summary>How far along the view a box's nearest and farthest points lie.</summary>
    /// <param name="view">The plane through the lens, square to the view.</param>
    public static (float Nearest, float Farthest) Depths(Plane view, in Bounds bounds)
    {
        var middle = Plane.DotCoordinate(view, bounds.Center);
        var reach = Vector3.Dot(Vector3.Abs(view.Normal), bounds.Size) / 2;
        return (middle - reach, middle + reach);
    }

    // A texture may have clear texels: only a plain colour, drawn with the white one, is known opaque everywhere.
    private static bool Covers(in UiQuad quad)
    {
        if (quad.Texture is not null || ((Pixel)quad.Color).A != 255)
        {
            return false;
        }

        var size = Display.Size;
        var clip = quad.Clip;
        if (clip.X > 0 || clip.Y > 0 || clip.Z < size.X || clip.W < size.Y)
        {
            return false;
        }

        // Two triangles, A B C and A C D, fill a rectangle square to the display's sides whatever corner A is.
        var (a, b, c, d) = (quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position);
        var isSquare = (a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y)
            || (a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X);
        var (low, high) = (Vector2.Min(a, c), Vector2.Max(a, c));
        return isSquare && low.X <= 0 && low.Y <= 0 && high.X >= size.X && high.Y >= size.Y;
    }

    /// <summary>A canvas that hides all behind it, and its quad that does.</summary>
    /// <param name="IsCleared">Whether the quad is cleared to rather than drawn.</param>
    public readonly record struct Cover(CanvasPass Canvas, int Quad, bool IsCleared);
}
