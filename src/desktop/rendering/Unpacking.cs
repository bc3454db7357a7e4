using System.Runtime.ExceptionServices;

namespace Truffeline.Desktop;

/// <summary>
/// A kept picture's pixels, unpacked with their smaller copies on a spare core from the moment the picture is found, or by
/// whoever needs them before a core is free: the game's thread goes on finding the other pictures of a screen meanwhile.
/// </summary>
internal sealed class Unpacking : IDisposable
{
    private readonly Task<PackedPixels> pixels;
    private readonly int width;
    private readonly int height;
    private readonly ManualResetEventSlim done = new();
    private int isClaimed;
    private NativeBytes unpacked;
    private ExceptionDispatchInfo? failure;

    private Unpacking(Task<PackedPixels> pixels, int width, int height) =>
        (this.pixels, this.width, this.height) = (pixels, width, height);

    /// <summary>Begins unpacking pixels of a picture of the size given, once they are packed.</summary>
    public static Unpacking Begin(Task<PackedPixels> pixels, int width, int height)
    {
        var unpacking = new Unpacking(pixels, width, height);
        ThreadPool.UnsafeQueueUserWorkItem(static own => own.RunUnlessClaimed(), unpacking, preferLocal: false);
        return unpacking;
    }

    /// <summary>The picture's pixels and then its smaller copies, as <see cref="MipChain.Make"/> makes them.</summary>
    /// <exception cref="InvalidDataException">The pixels do not unpack to the picture's size.</exception>
    public ReadOnlySpan<byte> Take()
    {
        RunUnlessClaimed();
        done.Wait();
        failure?.Throw();
        return unpacked.Span;
    }

    /// <summary>Frees the pixels, once they are unpacked: it waits for a core that is unpacking them.</summary>
    public void Dispose()
    {
        RunUnlessClaimed();
        done.Wait();
        unpacked.Dispose();
        done.Dispose();
    }

    private void RunUnlessClaimed()
    {
        if (Interlocked.Exchange(ref isClaimed, 1) == 1)
        {
            return;
        }

        try
        {
            var first = width * height * 4;
            var bytes = new NativeBytes(first + MipChain.SmallerBytes(width, height, channels: 4));
            try
            {
                pixels.GetAwaiter().GetResult().Unpack(bytes.Span[..first]);
                MipChain.Make(bytes.Span[..first], width, height, channels: 4, bytes.Span[first..]);
                unpacked = bytes;
            }
            catch
            {
                bytes.Dispose();
                throw;
            }
        }
        catch (Exception caught)
        {
            failure = ExceptionDispatchInfo.Capture(caught);
        }
        finally
        {
            done.Set();
        }
    }
}
