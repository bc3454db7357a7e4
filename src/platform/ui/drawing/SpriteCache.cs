namespace Truffeline.Platform;

/// <summary>
/// The rasterised sprites of a runtime, in two generations: when the younger has filled up the older is dropped, and with it
/// whatever has not been shown in the meantime.
/// </summary>
internal sealed class SpriteCache
{
    private const int DisplaysPerGeneration = 10;

    private Dictionary<(SvgSprite, int, int), Texture> younger = [];
    private Dictionary<(SvgSprite, int, int), Texture> older = [];
    private long youngerPixels;

    public Texture Find(SvgSprite sprite, int width, int height)
    {
        var key = (sprite, width, height);
        if (younger.TryGetValue(key, out var texture))
        {
            return texture;
        }

        texture = older.GetValueOrDefault(key) ?? sprite.Rasterise(width, height);
        texture.FitsDisplay = true;
        if (youngerPixels > (long)DisplaysPerGeneration * Display.Width * Display.Height)
        {
            (older, younger, youngerPixels) = (younger, [], 0);
        }

        youngerPixels += width * height;
        return younger[key] = texture;
    }
}
