namespace Truffeline.Platform;

/// <summary>Says in one line, fit for the player, why a data folder cannot be used.</summary>
public sealed class DataFolderException(string message, Exception cause) : Exception(message, cause);

/// <summary>Holds a writable data folder for one copy of the game. The system lets go of it however the process ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream held;

    /// <exception cref="DataFolderException">The folder cannot be written to, or another copy holds it.</exception>
    public DataFolderLock(string folder)
    {
        var probe = Path.Join(folder, Path.GetRandomFileName());
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(probe, 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (SafeFile.IsRefusal(e) || e is ArgumentException)
        {
            throw Unwritable(folder, e, probe);
        }

        try
        {
            held = new FileStream(Path.Join(folder, "truffeline.lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw Unwritable(folder, e);
        }
        catch (IOException e)
        {
            throw new DataFolderException($"Another copy of the game is using the data folder {folder}.", e);
        }
    }

    public void Dispose() => held.Dispose();

    private static DataFolderException Unwritable(string folder, Exception cause, string? probe = null) =>
        new($"Cannot write to the data folder {folder}: {Why(folder, cause, probe)}.", cause);

    /// <summary>The reason in the player's words: the system's own names the file that the folder was tried with.</summary>
    private static string Why(string folder, Exception cause, string? probe)
    {
        if (folder.Length == 0 || cause is ArgumentException)
        {
            return "that is not the path of a folder";
        }

        var named = new FileInfo(folder);
        if (named.LinkTarget is { } target && named.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
        {
            return $"it is a link to {target}, which is not there";
        }

        for (var path = Path.GetFullPath(folder); path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path == Path.GetFullPath(folder) ? "it is a file" : $"{path} is a file";
            }
        }

        return cause is UnauthorizedAccessException
            ? "this user may not write in it"
            : cause.Message.Replace(probe ?? folder, folder, StringComparison.Ordinal).TrimEnd('.');
    }
}
