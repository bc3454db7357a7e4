using System.Buffers;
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

    /// <param name="pixels">Four bytes a pixel.</param>
    public static PackedPixels Pack(ReadOnlySpan<byte> pixels)
    {
        var steps = ArrayPool<byte>.Shared.Rent(pixels.Length);
        var room = ArrayPool<byte>.Shared.Rent(BrotliEncoder.GetMaxCompressedLength(pixels.Length));
        try
        {
            // A picture shaded smoothly changes little from pixel to pixel, and the steps pack smaller than the pixels.
            for (var i = 0; i < pixels.Length; i++)
            {
                steps[i] = (byte)(pixels[i] - (i < PixelSize ? 0 : pixels[i - PixelSize]));
            }

            if (!BrotliEncoder.TryCompress(steps.AsSpan(0, pixels.Length), room, out var written, Quality, Window))
            {
                throw new InvalidOperationException("The pixels did not fit the room for them packed.");
            }

            return new PackedPixels(room.AsSpan(0, written).ToArray(), pixels.Length);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(room);
            ArrayPool<byte>.Shared.Return(steps);
        }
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
