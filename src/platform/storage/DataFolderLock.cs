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
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Join(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception e) when (SafeFile.IsRefusal(e) || e is ArgumentException)
        {
            throw Unwritable(folder, e);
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

    private static DataFolderException Unwritable(string folder, Exception cause) =>
        new($"Cannot write to the data folder {folder}: {cause.Message}", cause);
}
