using System.Runtime.InteropServices;

namespace Truffeline.Platform;

/// <summary>The steps of replacing a file, in their order.</summary>
internal enum WriteStep
{
    Create,
    Write,
    Flush,
    Rename,

    /// <summary>Flushes the entries of the folder named, after renames in it.</summary>
    FlushFolder,
}

/// <summary>Replaces files so that a crash at any moment leaves either the old or the new one whole.</summary>
public static class SafeFile
{
    public const string DraftSuffix = ".tmp";

    public static void Replace(string path, ReadOnlySpan<byte> content) => Replace(path, content, beforeStep: null);

    internal static void Replace(string path, ReadOnlySpan<byte> content, Action<string, WriteStep>? beforeStep)
    {
        WriteDraft(path, content, beforeStep);
        AdoptDraft(path, beforeStep);
    }

    internal static void WriteDraft(string path, ReadOnlySpan<byte> content, Action<string, WriteStep>? beforeStep)
    {
        beforeStep?.Invoke(path, WriteStep.Create);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(path + DraftSuffix, FileMode.Create, FileAccess.Write);
        beforeStep?.Invoke(path, WriteStep.Write);
        stream.Write(content);
        beforeStep?.Invoke(path, WriteStep.Flush);
        stream.Flush(flushToDisk: true);
    }

    internal static void AdoptDraft(string path, Action<string, WriteStep>? beforeStep)
    {
        beforeStep?.Invoke(path, WriteStep.Rename);
        File.Move(path + DraftSuffix, path, overwrite: true);
    }

    /// <summary>
    /// Puts the folder's entries on the disk, so that the renames in it outlast a power cut as the files' contents do. Where
    /// a folder cannot be flushed by itself, its entries go to the disk with the files.
    /// </summary>
    internal static void FlushFolder(string folder, Action<string, WriteStep>? beforeStep)
    {
        beforeStep?.Invoke(folder, WriteStep.FlushFolder);
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        int handle = FolderSync.Open(folder, 0);
        if (handle < 0)
        {
            throw new IOException($"Cannot open {folder} to flush it: error {Marshal.GetLastPInvokeError()}.");
        }

        int result = FolderSync.Fsync(handle);
        int error = Marshal.GetLastPInvokeError();
        FolderSync.Close(handle);
        // Some file systems have nothing to flush for a folder, and say so.
        if (result < 0 && error != FolderSync.NotSupported)
        {
            throw new IOException($"Cannot flush {folder}: error {error}.");
        }
    }

    /// <summary>Whether the exception is the file system saying no, as opposed to a fault in the program.</summary>
    internal static bool IsRefusal(Exception e) => e is IOException or UnauthorizedAccessException;
}
