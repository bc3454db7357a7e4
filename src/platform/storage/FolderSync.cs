using System.Runtime.InteropServices;

namespace Truffeline.Platform;

/// <summary>The C library's calls that flush a folder's entries, which .NET offers only for files.</summary>
internal static class FolderSync
{
    /// <summary>The error of a file system that cannot flush a folder by itself (EINVAL).</summary>
    public const int NotSupported = 22;

    private const string Library = "libc";

    [DllImport(Library, EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(Library, EntryPoint = "fsync", SetLastError = true)]
    public static extern int Fsync(int handle);

    [DllImport(Library, EntryPoint = "close", SetLastError = true)]
    public static extern int Close(int handle);
}
