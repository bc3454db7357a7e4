using System.Text;

namespace Truffeline.Platform;

/// <summary>
/// The files that hold the player's progress. Changes show at once and reach the disk in the background after the frame,
/// each frame's as one save: its files, then <see cref="ManifestName"/> with the hash of every file of the save. Every
/// file has a copy under <c>backup/</c>, with a manifest of its own, and whatever cannot be read, or matches no save, is
/// kept under <c>set-aside/</c>. A folder saved before there were manifests is taken as it is. Names are relative to the
/// data folder, or absolute.
/// </summary>
public sealed class SavedFiles
{
    /// <summary>The manifest of the last whole save; while a save is being written, its draft lies beside it.</summary>
    public const string ManifestName = "manifest.json";

    /// <summary>Ends the name of a file that is being written, until it is renamed.</summary>
    public const string DraftSuffix = SafeFile.DraftSuffix;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly SaveLayout layout;
    private readonly SaveWriter writer;
    private readonly WriteQueue queue;
    private Dictionary<string, byte[]?>? opened;
    private readonly HashSet<string> settled = [];
    private readonly HashSet<string> setAside = [];

    public SavedFiles(string folder)
    {
        layout = new SaveLayout(folder);
        writer = new SaveWriter(layout);
        queue = new WriteQueue(writer.Apply);
    }

    /// <summary>Why the last attempt to save failed while part of the save is still not on the disk; else null.</summary>
    public string? Unsaved =>
        queue.IsWaiting(kind => kind is ChangeKind.SetAside or ChangeKind.Write or ChangeKind.Delete) ? queue.Failure : null;

    /// <summary>
    /// Why the copy of the save under <c>backup/</c>, which a start falls back on, is still not whole on the disk while the save
    /// itself is; else null.
    /// </summary>
    public string? UnsavedBackup =>
        Unsaved == null && queue.IsWaiting(kind => kind == ChangeKind.Backups) ? queue.Failure ?? "it was not written" : null;

    /// <summary>Called on the writing thread ahead of each step, so that a test can hold or fail it.</summary>
    internal Action<string, WriteStep>? BeforeStep { get => writer.BeforeStep; set => writer.BeforeStep = value; }

    /// <summary>The files of the folder's last whole save, as paths relative to it, manifest included; none before any.</summary>
    public static IReadOnlyList<string> FilesOfSave(string folder)
    {
        var layout = new SaveLayout(folder);
        try
        {
            return [.. SaveManifest.Parse(File.ReadAllBytes(layout.ManifestPath)).Hashes.Keys, ManifestName];
        }
        catch (Exception e) when (SafeFile.IsRefusal(e) || e is System.Text.Json.JsonException or InvalidOperationException)
        {
            return [];
        }
    }

    /// <summary>
    /// Whether the folder's files may be partly renamed: a save has written its files' drafts and its manifest's, and has
    /// not yet renamed the manifest. Any file ending in <see cref="DraftSuffix"/> shows a write in progress.
    /// </summary>
    public static bool IsRenaming(string folder) => File.Exists(new SaveLayout(folder).ManifestPath + DraftSuffix);

    /// <summary>Whether the file, or its copy under <c>backup/</c>, has been set aside in this life of the game.</summary>
    public bool WasSetAside(string name)
    {
        string path = layout.PathOf(name);
        return setAside.Contains(layout.ShortNameOf(path)) || setAside.Contains(layout.ShortNameOf(layout.BackupOf(path)));
    }

    /// <summary>The folder that keeps what was set aside.</summary>
    public string AsideFolder => Path.GetDirectoryName(layout.AsidePlace("file", 1))!;

    public bool Exists(string name)
    {
        string path = layout.PathOf(name);
        var chosen = Opened;
        return Pending(path) is { } change ? change.Kind == ChangeKind.Write
            : chosen.TryGetValue(layout.NameOf(path), out var content) && !settled.Contains(path) ? content != null
            : File.Exists(path) || File.Exists(layout.BackupOf(path));
    }

    /// <summary>
    /// Hands the file's text to <paramref name="accept"/>, which refuses it by throwing. A refused or missing file gives way
    /// to its backup. False when neither was accepted.
    /// </summary>
    public bool Read(string name, Action<string> accept, Action<Exception>? onRefused = null)
    {
        string path = layout.PathOf(name);
        var chosen = Opened;
        if (Pending(path) is { } change)
        {
            return change.Content != null && TryAccept(change.Content, accept, onRefused) != null;
        }

        string key = layout.NameOf(path);
        if (chosen.TryGetValue(key, out var content) && !settled.Contains(path))
        {
            if (content == null)
            {
                return false;
            }

            // From now on the disk has what was chosen, and megabytes of it need not stay in memory.
            settled.Add(path);
            chosen[key] = null;
            if (TryAccept(() => content, accept, onRefused) != null)
            {
                return true;
            }

            string place = SetAsideContent(layout.ShortNameOf(path), content);
            Log.Warning($"Could not read {layout.ShortNameOf(path)}, though it matches its save, and set it aside as "
                + $"{layout.ShortNameOf(place)}.");
            Delete(name);
            return false;
        }

        return ReadAsItIs(name, path, accept, onRefused);
    }

    public void Write(string name, string text) => Write(name, () => Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file. The content is made on another thread, so only from what never changes.</summary>
    public void Write(string name, Func<byte[]> content)
    {
        string path = layout.PathOf(name);
        _ = Opened;
        settled.Add(path);
        queue.Add(new(path, ChangeKind.Write, content, new Lazy<byte[]>(content)));
    }

    /// <summary>Replaces a file that is no part of the save, by write, flush and rename, with no backup.</summary>
    public void WriteApart(string name, Func<byte[]> content)
    {
        string path = layout.PathOf(name);
        queue.Add(new(path, ChangeKind.Apart, content, new Lazy<byte[]>(content)));
    }

    public void Delete(string name)
    {
        string path = layout.PathOf(name);
        _ = Opened;
        settled.Add(path);
        queue.Add(new(path, ChangeKind.Delete));
    }

    /// <summary>Deletes every file below the folder, and waits for the disk.</summary>
    public void DeleteFolder(string name)
    {
        string path = layout.PathOf(name);
        if (Directory.Exists(path))
        {
            Array.ForEach(Directory.GetFiles(path, "*", SearchOption.AllDirectories), Delete);
        }

        Flush();
        foreach (string directory in new[] { layout.BackupOf(path), path }.Where(Directory.Exists))
        {
            Directory.Delete(directory, recursive: true);
        }
    }

    /// <summary>Keeps the text of a record that cannot be read, before anything overwrites it, and warns of it.</summary>
    public void SetAside(string recordName, string text, Exception reason)
    {
        string place = SetAsideContent(recordName, Encoding.UTF8.GetBytes(text));
        Log.Warning($"Could not read the record {recordName} and set it aside as {layout.ShortNameOf(place)}: {reason.Message}");
    }

    /// <summary>Starts writing what has changed, without waiting for it.</summary>
    public void EndFrame() => queue.EndFrame();

    /// <summary>Waits until every change is on the disk, or the disk has refused it.</summary>
    public void Flush() => queue.Flush();

    /// <summary>Makes the last attempt to save, and warns if part of the save is still not on the disk.</summary>
    public void Close()
    {
        Flush();
        if (Unsaved is { } reason)
        {
            Log.Warning($"Gave up saving, after {queue.FailedAttempts} failed attempts: {reason}");
        }
        else if (UnsavedBackup is { } backup)
        {
            Log.Warning($"Saved, but gave up copying the save to backup/, after {queue.FailedAttempts} failed attempts: {backup}");
        }
    }

    private Dictionary<string, byte[]?> Opened => opened ??= Open();

    private Change? Pending(string path) =>
        queue.Find(path) is { Kind: ChangeKind.Write or ChangeKind.Delete } change ? change : null;

    private Dictionary<string, byte[]?> Open()
    {
        var start = new SaveOpening(layout);
        opened = start.Contents;
        foreach (string path in start.Damaged)
        {
            SetAsideFile(path, Path.GetFileName(path) == ManifestName ? "it is no sound manifest" : "it does not match its save");
        }

        foreach (string name in start.Restored)
        {
            string path = layout.PathOf(name);
            if (File.Exists(path) && !start.Damaged.Contains(path))
            {
                Log.Info($"Took {name} from the last whole save, since the save after it did not finish.");
            }
            else
            {
                Log.Warning($"Restored {layout.ShortNameOf(path)} from its last good copy.");
            }

            byte[] content = start.Contents[name]!;
            Write(name, () => content);
        }

        foreach (string name in start.Unvouched)
        {
            Log.Warning($"No whole save vouches for {name}, so it is taken as it stands where it can be read.");
        }

        foreach (string name in start.LeftOver)
        {
            Log.Info($"{name} belongs to a save that did not finish, and is dropped.");
            Delete(name);
        }

        writer.Begin(start);
        queue.Add(new(layout.BackupManifestPath, ChangeKind.Backups));
        return start.Contents;
    }

    private bool ReadAsItIs(string name, string path, Action<string> accept, Action<Exception>? onRefused)
    {
        if (ReadOrSetAside(path, accept, onRefused) is { } content)
        {
            // A file saved before there were manifests joins the next one, and is checked from then on.
            if (settled.Add(path))
            {
                Write(name, () => content);
            }

            return true;
        }

        if (ReadOrSetAside(layout.BackupOf(path), accept, onRefused) is not { } lastGood)
        {
            return false;
        }

        Log.Warning($"Restored {layout.ShortNameOf(path)} from its last good copy.");
        Write(name, () => lastGood);
        return true;
    }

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

        SetAsideFile(path, "it cannot be read");
        return null;
    }

    private string SetAsideContent(string name, byte[] content)
    {
        setAside.Add(name);
        string place = PlaceAside(name);
        queue.Add(new(place, ChangeKind.SetAside, Job: () =>
        {
            layout.Confine(place);
            SafeFile.Replace(place, content, BeforeStep);
        }));
        return place;
    }

    /// <summary>Moves a file aside before anything can overwrite it, and warns of it.</summary>
    private void SetAsideFile(string path, string why)
    {
        setAside.Add(layout.ShortNameOf(path));
        string place = PlaceAside(layout.ShortNameOf(path));
        queue.Add(new(place, ChangeKind.SetAside, Guards: path, Job: () =>
        {
            layout.Confine(path);
            layout.Confine(place);

            // It has gone already if it was read twice, or if this is a second attempt.
            if (Path.Exists(path) && !Path.Exists(place))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(place)!);
                Directory.Move(path, place);
            }
        }));
        Log.Warning($"Could not read {layout.ShortNameOf(path)}, since {why}, and set it aside as {layout.ShortNameOf(place)}.");
    }

    private string PlaceAside(string name)
    {
        for (int number = 1; ; number++)
        {
            string place = layout.AsidePlace(name, number);
            if (!Path.Exists(place) && queue.Find(place) == null)
            {
                return place;
            }
        }
    }
}
