/*
 * Holds six colour schemes and picks one by the number of the case being filled. Of turns hex
 * values into a scheme, which paints its stripe and tile textures once, as it is constructed.
 * Current looks the scheme up afresh at each read, so callers that want to follow the case must
 * keep asking.
 */
using SkiaSharp;

namespace Truffeline.Content;

/// <summary>The kitchen's colours, which change from case to case so as to set off the chocolate that is ordered.</summary>
internal sealed class KitchenLook(Color cloth, Color tiles, Color silicone)
{
    private static readonly KitchenLook Rose = Of(cloth: 0xF7C9CF, tiles: 0xBDE9D6, silicone: 0x5BBCCB);
    private static readonly KitchenLook Sky = Of(cloth: 0xB9DEF5, tiles: 0xFBD5DA, silicone: 0xF58F86);
    private static readonly KitchenLook Butter = Of(cloth: 0xF9E19E, tiles: 0xC4E3F7, silicone: 0xF08CB0);
    private static readonly KitchenLook Lilac = Of(cloth: 0xD9C8F2, tiles: 0xFCEBB6, silicone: 0x6C9BE6);
    private static readonly KitchenLook Meadow = Of(cloth: 0xC3E8C4, tiles: 0xFCD9C0, silicone: 0x9C8BE0);
    private static readonly KitchenLook Peach = Of(cloth: 0xFBCDAE, tiles: 0xC2E9E4, silicone: 0x5BBCCB);

    /// <summary>
    /// Static fields are initialised in textual order, so this table must stay below the looks or
    /// it would hold nulls. Current clamps negative numbers to 0 and wraps past the end: with 16
    /// entries, -1 gives Rose and 17 gives Sky.
    /// </summary>
    private static readonly KitchenLook[] ByCase =
        [Rose, Sky, Meadow, Butter, Rose, Lilac, Sky, Peach, Meadow, Lilac, Sky, Meadow, Peach, Butter, Sky, Lilac];

    /// <summary>The look of the case that is being filled.</summary>
    public static KitchenLook Current => ByCase[Math.Max(ModelManager.Instance.RecordSetNum, 0) % ByCase.Length];

    public Color Cloth => cloth;

    /// <summary>The colour of the molds.</summary>
    public Color Silicone => silicone;

    public Texture Stripes { get; } = Texture.Paint(64, 64, canvas => PaintStripes(canvas, cloth), repeats: true);

    public Texture Tiles { get; } = Texture.Paint(128, 128, canvas => PaintTiles(canvas, tiles), repeats: true);

    private static KitchenLook Of(int cloth, int tiles, int silicone) =>
        new(Color.Hex(cloth), Color.Hex(tiles), Color.Hex(silicone));

    private static void PaintStripes(SKCanvas canvas, Color color)
    {
        using var stripe = new SKPaint { Color = Paint(color.Lighter(0.36f)) };
        canvas.Clear(Paint(color));
        // The light band covers x from 16 to 48, with 16 of ground on either side, so the repeats
        // make equal bands of 32.
        canvas.DrawRect(16, 0, 32, 64, stripe);
    }

    private static void PaintTiles(SKCanvas canvas, Color color)
    {
        using var tile = new SKPaint { Color = Paint(color), IsAntialias = true };
        canvas.Clear(Paint(Palette.Cream));
        // One whole tile lies above two that the edges cut in half, and the halves join up when
        // the texture repeats. The inset of 2 leaves joints of 4, across the seam too.
        foreach (var (left, top) in new[] { (0, 0), (-64, 64), (64, 64) })
        {
            canvas.DrawRoundRect(left + 2, top + 2, 124, 60, 7, 7, tile);
        }
    }

    /// <summary>
    /// Only red, green and blue are passed on, so the result is opaque whatever the alpha.
    /// </summary>
    private static SKColor Paint(Color color)
    {
        var pixel = (Pixel)color;
        return new(pixel.R, pixel.G, pixel.B);
    }
}
