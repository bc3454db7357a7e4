using System.Text;

namespace Truffeline.Platform;

/// <summary>
/// The files that hold the player's progress. Changes show at once and reach the disk in the background after the frame.
/// Every file has a copy under <c>backup/</c>, and whatever cannot be read is kept under <c>set-aside/</c>.
/// Names are relative to the data folder, or absolute.
/// </summary>
public sealed class SavedFiles(string folder)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string folder = Path.GetFullPath(folder);
    private readonly WriteQueue queue = new();

    /// <summary>Called on the writing thread ahead of each step, so that a test can hold or fail it.</summary>
    internal Action<string, WriteStep>? BeforeStep { get; set; }

    public bool Exists(string name)
    {
        string path = PathOf(name);
        return queue.Find(path) is { } change ? change.Content != null : File.Exists(path) || File.Exists(BackupOf(path));
    }

    /// <summary>
    /// Hands the file's text to <paramref name="accept"/>, which refuses it by throwing. A refused or missing file gives way
    /// to its backup. False when neither was accepted.
    /// </summary>
    public bool Read(string name, Action<string> accept, Action<Exception>? onRefused = null)
    {
        string path = PathOf(name);
        if (queue.Find(path) is { } change)
        {
            return change.Content != null && TryAccept(change.Content, accept, onRefused) != null;
        }
        if (ReadOrSetAside(path, accept, onRefused) != null)
        {
            return true;
        }
        if (ReadOrSetAside(BackupOf(path), accept, onRefused) is not { } lastGood)
        {
            return false;
        }

        Log.Warning($"Restored {NameOf(path)} from its last good copy.");
        Write(name, () => lastGood);
        return true;
    }

    public void Write(string name, string text) => Write(name, () => Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file. The content is made on another thread, so only from what never changes.</summary>
    public void Write(string name, Func<byte[]> content)
    {
        string path = PathOf(name);
        var bytes = new Lazy<byte[]>(content);
        queue.Add(new(path, content, () => SafeFile.AdoptDraft(path, BeforeStep))
        {
            Prepare = () => SafeFile.WriteDraft(path, bytes.Value, BeforeStep),
            FollowUp = () => SafeFile.Replace(BackupOf(path), bytes.Value, BeforeStep),
        });
    }

    public void Delete(string name)
    {
        string path = PathOf(name);
        // The backup goes first: left alone by a crash, it would bring the file back.
        string[] copies = [BackupOf(path), path];
        queue.Add(new(path, null, () => Array.ForEach(Array.FindAll(copies, File.Exists), File.Delete)));
    }

    /// <summary>Deletes every file below the folder, and waits for the disk.</summary>
    public void DeleteFolder(string name)
    {
        Flush();
        string path = PathOf(name);
        foreach (string directory in new[] { BackupOf(path), path }.Where(Directory.Exists))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>Keeps the text of a record that cannot be read, before anything overwrites it, and warns of it.</summary>
    public void SetAside(string recordName, string text, Exception reason)
    {
        string place = FreePlaceAside(recordName);
        queue.AddFirst(place, () => SafeFile.Replace(place, Encoding.UTF8.GetBytes(text), BeforeStep));
        Log.Warning($"Could not read the record {recordName} and set it aside as {NameOf(place)}: {reason.Message}");
    }

    /// <summary>Starts writing what has changed, without waiting for it.</summary>
    public void EndFrame() => queue.EndFrame();

    /// <summary>Waits until every change is on the disk, or the disk has refused it.</summary>
    public void Flush() => queue.Flush();

    private static byte[]? TryAccept(Func<byte[]> content, Action<string> accept, Action<Exception>? onRefused)
    {
        try
        {
            byte[] bytes = content();
            accept(StrictUtf8.GetString(bytes).TrimStart('\uFEFF'));
            return bytes;
        }
        catch (Exception e)
        {
            onRefused?.Invoke(e);
            return null;
        }
    }

    private byte[]? ReadOrSetAside(string path, Action<string> accept, Action<Exception>? onRefused)
    {
        if (!Path.Exists(path))
        {
            return null;
        }
        if (TryAccept(() => File.ReadAllBytes(path), accept, onRefused) is { } bytes)
        {
            return bytes;
        }

        string place = FreePlaceAside(NameOf(path));
        queue.AddFirst(place, () =>
        {
            // It has gone already if it was read twice, or if this is a second attempt.
            if (Path.Exists(path) && !Path.Exists(place))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(place)!);
                Directory.Move(path, place);
            }
        });
        Log.Warning($"Could not read {NameOf(path)} and set it aside as {NameOf(place)}.");
        return null;
    }

    private string FreePlaceAside(string name) => Enumerable.Range(1, int.MaxValue)
        .Select(number => Path.Join(folder, "set-aside", $"{name}.{number}"))
        .First(place => !Path.Exists(place) && queue.Find(place) == null);

    private string PathOf(string name) => Path.GetFullPath(name, folder);

    private string BackupOf(string path) => Path.Join(folder, "backup", NameOf(path));

    private string NameOf(string path)
    {
        string name = Path.GetRelativePath(folder, path);
        bool isOutside = name.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(name);
        return isOutside ? Path.Join("elsewhere", path[Path.GetPathRoot(path)!.Length..]) : name;
    }
}
