/*
 * Keeps an SVG as text and reads it in two lazy steps: the size from the root element, and the
 * full picture when pixels are wanted. TextureFor asks the runtime's SpriteCache, which calls back
 * into Rasterise on a miss, while ToTexture keeps its own textures by height. Whichever thread
 * needs the picture first parses it, and others wait for that result.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Truffeline.Platform;

/// <summary>A drawing that is rasterised for each size it is shown at.</summary>
internal sealed class SvgSprite : Sprite
{
    private const int LongestSide = 4096;

    // The parser keeps tables of its own that runtimes on other threads would share.
    private static readonly Lock ParserGate = new();

    private readonly Lazy<Vector2> size;
    private readonly Lazy<SKPicture?> drawing;
    private readonly ConcurrentDictionary<int, Texture> worldTextures = new();
    private bool isBegun;

    public SvgSprite(Func<string> source)
    {
        var text = new Lazy<string>(source);
        size = new(() => ReadSize(text.Value));
        drawing = new(() =>
        {
            lock (ParserGate)
            {
                return SKSvg.CreateFromSvg(text.Value).Picture;
            }
        });
    }

    public override Vector2 Size => size.Value;

    /// <inheritdoc cref="Sprite.FromSvg"/>
    public float Detail { get; init; } = 1;

    /// <summary>
    /// The width follows the proportions: a drawing of 200 by 100 at 256 high gives 512 by 256.
    /// </summary>
    public override Texture ToTexture(int pixelsHigh = 256) => worldTextures.GetOrAdd(
        pixelsHigh, static (high, own) => own.Rasterise(Whole(high * own.Size.X / own.Size.Y), high), this);

    public override void Prepare()
    {
        // Exchange returns the earlier value, so just the first call queues the parse.
        if (!Interlocked.Exchange(ref isBegun, true))
        {
            Groundwork.Begin(Parse);
        }
    }

    /// <summary>A texture that is painted when its pixels are first asked for.</summary>
    public Texture Rasterise(int width, int height)
    {
        var texture = Texture.Paint(width, height, canvas =>
        {
            var picture = drawing.Value ?? throw new InvalidDataException($"The sprite {Name} holds no drawing.");
            // The axes scale separately, so the picture fills the texture even when rounding has
            // altered its proportions.
            canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        });
        texture.Name = Name;
        return texture;
    }

    internal override Texture TextureFor(Vector2 pixels) =>
        Runtime.Current.Get<SpriteCache>().Find(this, Whole(pixels.X * Detail), Whole(pixels.Y * Detail));

    /// <summary>
    /// Rounds to the nearest pixel with a slight lean upwards: 10.49 gives 11, 10.48 gives 10. A
    /// tiny sprite still gets one pixel.
    /// </summary>
    private static int Whole(float pixels) => Math.Clamp((int)(pixels + 0.513f), 1, LongestSide);

    private void Parse() => _ = drawing.Value;

    // Only the root element is read: layout must not pay for parsing the drawing.
    private Vector2 ReadSize(string svg)
    {
        using var reader = XmlReader.Create(new StringReader(svg.TrimStart()), new() { DtdProcessing = DtdProcessing.Ignore });
        reader.MoveToContent();
        var box = reader["viewBox"]?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        // The viewBox lists x, y, width and height, hence places 2 and 3. A width of "24px" is no
        // plain number, so it falls back to the box as a missing one does.
        return new Vector2(Side("width", 2), Side("height", 3));

        float Side(string attribute, int place) =>
            Number(reader[attribute]) ?? Number(box?.ElementAtOrDefault(place))
            ?? throw new InvalidDataException($"The sprite {Name} has no {attribute}.");

        static float? Number(string? text) => float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
    }
}
