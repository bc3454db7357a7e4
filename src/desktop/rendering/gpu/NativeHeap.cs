using System.Runtime.InteropServices;

namespace Truffeline.Desktop;

internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MappingThreshold = -3;
    private const int MostArenas = -8;

    private static readonly bool IsGlibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out _);

    /// <summary>
    /// Software OpenGL allocates and frees megabytes for every picture. Left to itself, glibc hands them back to the system
    /// each time, and fetching them again takes three times as long as the drawing; so some freed memory is kept for the
    /// next picture. Blocks of half a megabyte or more, which textures and their staging are, have pages of their own, so
    /// that freeing one returns it at once rather than leaving a hole in the heap.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (IsGlibc)
        {
            _ = SetOption(TrimThreshold, 16 << 20);
            _ = SetOption(MappingThreshold, 512 << 10);

            // Or each thread would keep its own.
            _ = SetOption(MostArenas, 1);
        }
    }

    /// <summary>Hands back what has been kept.</summary>
    public static void Trim()
    {
        if (IsGlibc)
        {
            _ = Trim(keep: 0);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
