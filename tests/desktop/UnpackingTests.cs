/*
 * Checks that Unpacking hands back a picture followed by its smaller copies, whether the packed
 * pixels are there before it begins or come later. Bad input must fail in Take, not in Begin.
 */
namespace Truffeline.Tests;

public sealed class UnpackingTests
{
    private const int Side = 24;

    public static TheoryData<string> Timings => ["packed before", "packed after", "taken at once"];

    [Theory]
    [MemberData(nameof(Timings))]
    public void APictureUnpacksToItsPixelsAndSmallerCopiesWhenEverItIsTaken(string timing)
    {
        var pixels = new byte[Side * Side * 4];
        new Random(3).NextBytes(pixels);
        // The full picture comes first, 24 × 24 × 4 = 2304 bytes, and the smaller copies follow it
        // without a gap.
        var expected = new byte[pixels.Length + MipChain.SmallerBytes(Side, Side, channels: 4)];
        pixels.CopyTo(expected, 0);
        MipChain.Make(pixels, Side, Side, channels: 4, expected.AsSpan(pixels.Length));

        var packing = new TaskCompletionSource<PackedPixels>();
        if (timing != "packed after")
        {
            packing.SetResult(PackedPixels.Pack(pixels));
        }

        using var unpacking = Unpacking.Begin(packing.Task, Side, Side);
        if (timing == "packed after")
        {
            // The pause lets the unpacking meet a task that has no result yet.
            Thread.Sleep(20);
            packing.SetResult(PackedPixels.Pack(pixels));
        }

        Assert.Equal(expected, unpacking.Take().ToArray());
    }

    [Fact]
    public void PixelsThatDoNotUnpackAreRefusedWhenTakenAndStillFreed()
    {
        // These unpack to 8 × 8 × 4 = 256 bytes where 2304 are asked for.
        var small = PackedPixels.Pack(new byte[8 * 8 * 4]);
        var wrongSize = Unpacking.Begin(Task.FromResult(small), Side, Side);
        Assert.Throws<InvalidDataException>(() => wrongSize.Take());
        wrongSize.Dispose();

        var failed = Unpacking.Begin(Task.FromException<PackedPixels>(new IOException("lost")), Side, Side);
        // The task's own exception has to come through, not wrapped in an AggregateException.
        Assert.Equal("lost", Assert.Throws<IOException>(() => failed.Take()).Message);
        failed.Dispose();
    }
}
