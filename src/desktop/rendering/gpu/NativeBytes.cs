using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

/// <summary>
/// Bytes outside the managed heap, for the megabytes of a picture that only pass through. Blocks this large have pages of
/// their own, which go back to the system as soon as they are freed, where the heap would keep them among its objects.
/// </summary>
internal readonly unsafe struct NativeBytes(int length) : IDisposable
{
    private readonly byte* start = (byte*)NativeMemory.Alloc((nuint)Math.Max(length, 1));

    public int Length => length;

    public Span<byte> Span => new(start, length);

    public void Dispose() => NativeMemory.Free(start);
}
