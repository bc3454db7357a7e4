namespace Truffeline.Platform;

/// <summary>The steps of replacing a file, in their order.</summary>
internal enum WriteStep
{
    Create,
    Write,
    Flush,
    Rename,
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

    /// <summary>Whether the exception is the file system saying no, as opposed to a fault in the program.</summary>
    internal static bool IsRefusal(Exception e) => e is IOException or UnauthorizedAccessException;
}
