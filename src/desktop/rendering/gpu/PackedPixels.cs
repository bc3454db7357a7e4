using System.IO.Compression;

namespace Truffeline.Desktop;

/// <summary>The pixels of a picture, packed small to be kept on the processor's side.</summary>
internal sealed class PackedPixels
{
    // Packing at the fastest setting takes a model picture to about a sixth of its size.
    private const int Quality = 1;
    private const int Window = 22;
    private const int PixelSize = 4;

    private readonly byte[] packed;

    private PackedPixels(byte[] packed, int length) => (this.packed, Length) = (packed, length);

    /// <summary>How many bytes the pixels take unpacked.</summary>
    public int Length { get; }

    public ReadOnlySpan<byte> Packed => packed;

    /// <summary>Pixels packed before, by <see cref="Pack"/>; they are checked only when unpacked.</summary>
    public static PackedPixels FromPacked(byte[] packed, int length) => new(packed, length);

    /// <param name="pixels">Four bytes a pixel.</param>
    public static PackedPixels Pack(ReadOnlySpan<byte> pixels)
    {
        using var steps = new NativeBytes(pixels.Length);
        using var room = new NativeBytes(BrotliEncoder.GetMaxCompressedLength(pixels.Length));

        // A picture shaded smoothly changes little from pixel to pixel, and the steps pack smaller than the pixels.
        var step = steps.Span;
        for (var i = 0; i < pixels.Length; i++)
        {
            step[i] = (byte)(pixels[i] - (i < PixelSize ? 0 : pixels[i - PixelSize]));
        }

        if (!BrotliEncoder.TryCompress(step, room.Span, out var written, Quality, Window))
        {
            throw new InvalidOperationException("The pixels did not fit the room for them packed.");
        }

        return new PackedPixels(room.Span[..written].ToArray(), pixels.Length);
    }

    /// <summary>Unpacks the pixels into a span of <see cref="Length"/> bytes.</summary>
    public void Unpack(Span<byte> pixels)
    {
        if (pixels.Length != Length || !BrotliDecoder.TryDecompress(packed, pixels, out var written) || written != Length)
        {
            throw new InvalidDataException($"The packed pixels did not come to {Length} bytes.");
        }

        for (var i = PixelSize; i < pixels.Length; i++)
        {
            pixels[i] += pixels[i - PixelSize];
        }
    }
}
