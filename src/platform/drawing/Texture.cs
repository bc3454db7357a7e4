using System.Runtime.InteropServices;
using System.Security.Cryptography;
using SkiaSharp;

namespace Truffeline.Platform;

/// <summary>
/// A picture whose pixels the game can read, rows from the bottom up. One made from a recipe is painted on first use and,
/// left unchanged, may be kept in a static field and serve every runtime.
/// </summary>
public class Texture(int width, int height, Func<Pixel[]> recipe) : Asset
{
    private Lazy<Pixel[]> pixels = new(recipe);
    private (int Version, byte[] Digest)? digest;

    public Texture(int width, int height, Pixel[] pixels)
        : this(width, height, () => pixels)
    {
    }

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height)
        : this(width, height, () => new Pixel[width * height])
    {
    }

    public int Width => width;

    public int Height => height;

    /// <summary>Whether the picture tiles; otherwise its edges extend.</summary>
    public bool Repeats { get; init; }

    /// <summary>Whether it was painted for the size it is shown at, and so needs no smaller copies.</summary>
    public bool FitsDisplay { get; internal set; }

    public Pixel[] Pixels => pixels.Value;

    /// <summary>Rises with every change, so that copies of the pixels can tell they are stale.</summary>
    public int Version { get; private set; }

    /// <summary>A texture drawn on first use, on a canvas whose y goes down.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint, bool repeats = false) =>
        new(width, height, () =>
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            paint(surface.Canvas);
            using var image = surface.Snapshot();
            return Read(image);
        })
        { Repeats = repeats };

    /// <summary>
    /// The picture in a PNG file's bytes, or null when they hold none. Its pixels, once let go, are decoded again from a copy
    /// of the file, which is a fraction of their size.
    /// </summary>
    /// <param name="longestSide">A few bytes can claim gigabytes of pixels; a larger picture counts as unreadable.</param>
    public static Texture? FromPng(ReadOnlySpan<byte> png, int longestSide = 4096)
    {
        var file = png.ToArray();
        if (Decode(file, longestSide) is not var (width, height, decoded))
        {
            return null;
        }

        Pixel[]? unread = decoded;
        return new Texture(width, height, () => Interlocked.Exchange(ref unread, null) ?? Decode(file, longestSide)!.Value.Pixels);
    }

    public byte[] ToPng()
    {
        using var image = SKImage.FromPixelCopy(Layout(Width, Height), MemoryMarshal.AsBytes<Pixel>(Flipped(Pixels, Width)));
        using var pixmap = image.PeekPixels();

        // Pictures are encoded within a game frame, so speed matters more than the last few bytes.
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return data.ToArray();
    }

    /// <summary>
    /// A digest of the pixels as they are, the same for the same pixels in every launch. Pixels that were let go are painted
    /// again for it, and not kept.
    /// </summary>
    public byte[] Digest()
    {
        if (digest is not { } known || known.Version != Version)
        {
            var painted = pixels.IsValueCreated ? pixels.Value : recipe();
            known = (Version, SHA256.HashData(MemoryMarshal.AsBytes(painted.AsSpan())));
            digest = known;
        }

        return known.Digest;
    }

    public void MarkChanged() => Version++;

    /// <summary>Lets go of the pixels, and of any change to them. The recipe runs again if they are asked for.</summary>
    public void ForgetPixels() => pixels = new(recipe);

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static (int Width, int Height, Pixel[] Pixels)? Decode(byte[] png, int longestSide)
    {
        using var data = SKData.CreateCopy(png);
        using var codec = SKCodec.Create(data);
        return codec is not null
            && Math.Max(codec.Info.Width, codec.Info.Height) <= longestSide
            && codec.GetPixels(Layout(codec.Info.Width, codec.Info.Height), out var bytes) == SKCodecResult.Success
            ? (codec.Info.Width, codec.Info.Height, Flipped(MemoryMarshal.Cast<byte, Pixel>(bytes), codec.Info.Width))
            : null;
    }

    private static Pixel[] Read(SKImage image)
    {
        using var bitmap = new SKBitmap(Layout(image.Width, image.Height));
        image.ReadPixels(bitmap.Info, bitmap.GetPixels());
        return Flipped(MemoryMarshal.Cast<byte, Pixel>(bitmap.GetPixelSpan()), image.Width);
    }

    private static Pixel[] Flipped(ReadOnlySpan<Pixel> rows, int width)
    {
        var flipped = new Pixel[rows.Length];
        for (var start = 0; start < rows.Length; start += width)
        {
            rows.Slice(start, width).CopyTo(flipped.AsSpan(rows.Length - width - start));
        }

        return flipped;
    }
}
