using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// Finds the pixels where what is drawn over the display may differ from the last picture: the places, before and after,
/// of the quads that moved, came, went or changed. Quads are drawn in their order, so one is taken as changed wherever
/// the quad drawn in its turn was another. It knows textures by their numbers, so that it keeps no unloaded scene alive.
/// </summary>
internal sealed class ChangedOverlay
{
    private readonly List<(DrawnQuad Quad, PixelBox Box)> last = [];

    /// <summary>
    /// Answers the pixels over which the canvases drawn over the display must be drawn again, none when all is as in the
    /// last picture, and remembers these quads as drawn.
    /// </summary>
    public PixelBox Find(List<CanvasPass> canvases, Vector2 size)
    {
        var (changed, place, scale, whole) = (PixelBox.None, 0, size / Display.Size, PixelBox.Whole(size));
        foreach (var canvas in canvases)
        {
            if (canvas.Camera is not null)
            {
                continue;
            }

            foreach (ref readonly var quad in CollectionsMarshal.AsSpan(canvas.Quads))
            {
                var drawn = DrawnQuad.Of(quad);
                var isLast = place < last.Count;

                // A camera's texture may have been drawn again in this very picture.
                if (isLast && last[place].Quad == drawn && quad.Texture is not CameraTexture)
                {
                    place++;
                    continue;
                }

                var box = PixelBox.Covering(quad, scale).Within(whole);
                changed = changed.Including(box);
                if (isLast)
                {
                    changed = changed.Including(last[place].Box);
                    last[place] = (drawn, box);
                }
                else
                {
                    last.Add((drawn, box));
                }

                place++;
            }
        }

        // Those that are drawn no more leave their places.
        for (var gone = place; gone < last.Count; gone++)
        {
            changed = changed.Including(last[gone].Box);
        }

        last.RemoveRange(place, last.Count - place);
        return changed;
    }

    private readonly record struct DrawnQuad(
        UiCorner A, UiCorner B, UiCorner C, UiCorner D, Color Color, long Texture, int TextureVersion, Vector4 Clip)
    {
        public static DrawnQuad Of(in UiQuad quad) =>
            new(quad.A, quad.B, quad.C, quad.D, quad.Color, quad.Texture?.Serial ?? 0, quad.Texture?.Version ?? 0, quad.Clip);
    }
}
