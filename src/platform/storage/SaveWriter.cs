namespace Truffeline.Platform;

/// <summary>
/// Writes batches of changes on the writing thread, one at a time. A batch's files of the save form one generation: every
/// draft is written and flushed, with a draft of the manifest, before the files are renamed, and the manifest is renamed
/// last. The backups then become a copy of that generation with a manifest of their own. A set-aside, a backup or a file
/// apart that the disk refuses does not hold back the rest.
/// </summary>
internal sealed class SaveWriter(SaveLayout layout)
{
    private readonly Dictionary<string, byte[]?> owedBackups = [];
    private SaveManifest committed = SaveManifest.Empty;
    private bool isManifestOwed;
    private bool isBackupManifestOwed;

    /// <summary>Begins the reason given when the copy of the save under <c>backup/</c> could not be written.</summary>
    public const string BackupRefused = "the copy under backup/";

    /// <summary>Called ahead of each step of writing a file, so that a test can hold or fail it.</summary>
    public Action<string, WriteStep>? BeforeStep { get; set; }

    /// <summary>Takes up the save that a start chose, before the first batch.</summary>
    public void Begin(SaveOpening start)
    {
        committed = start.Manifest;
        isManifestOwed = start.IsManifestStale;
        foreach (var (path, content) in start.StaleBackups)
        {
            owedBackups[path] = content;
        }

        isBackupManifestOwed = start.IsBackupManifestStale || start.StaleBackups.Count > 0;
    }

    public WriteQueue.Outcome Apply(Change[] batch)
    {
        List<Change> left = [];
        string? failure = null;
        HashSet<string> guarded = [];
        foreach (var change in batch)
        {
            if (change.Kind == ChangeKind.SetAside && !Try(() => change.Job!(), ref failure))
            {
                left.Add(change);
                guarded.UnionWith(change.Guards is { } path ? [path] : []);
            }
        }

        // Backups still owed go first, so that they are one whole save again before the next one begins.
        WriteBackups(ref failure);
        Change[] saves = [.. batch.Where(change => change.Kind is ChangeKind.Write or ChangeKind.Delete)];
        left.AddRange(saves.Where(change => guarded.Contains(change.Path)));
        saves = [.. saves.Where(change => !guarded.Contains(change.Path))];
        if ((saves.Length > 0 || isManifestOwed) && !Try(() => Commit(saves), ref failure))
        {
            left.AddRange(saves);
        }

        WriteBackups(ref failure);
        left.AddRange(batch.Where(change => change.Kind == ChangeKind.Apart && !Try(() => WriteApart(change), ref failure)));
        if (owedBackups.Count > 0 || isBackupManifestOwed)
        {
            left.Add(new Change(layout.BackupManifestPath, ChangeKind.Backups));
        }

        return new([.. left], failure);
    }

    private static bool Try(Action work, ref string? failure, string? what = null)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e)
        {
            failure ??= what == null ? e.Message : $"{what}: {e.Message}";
            return false;
        }
    }

    private void Commit(Change[] saves)
    {
        var next = committed.Next();
        Array.ForEach(saves, change => layout.Confine(change.Path));
        layout.Confine(layout.ManifestPath);
        foreach (var change in saves)
        {
            byte[]? content = change.Kind == ChangeKind.Write ? change.Bytes!.Value : null;
            if (content != null)
            {
                SafeFile.WriteDraft(change.Path, content, BeforeStep);
            }

            next = next.With(layout.NameOf(change.Path), content == null ? null : SaveManifest.HashOf(content));
        }

        SafeFile.WriteDraft(layout.ManifestPath, next.ToBytes(), BeforeStep);
        foreach (var change in saves)
        {
            if (change.Kind == ChangeKind.Write)
            {
                SafeFile.AdoptDraft(change.Path, BeforeStep);
            }
            else
            {
                File.Delete(change.Path);
            }
        }

        // The renames are flushed with their folders before the manifest's, which is flushed in turn.
        foreach (string folder in saves.Select(change => Path.GetDirectoryName(change.Path)!).Distinct())
        {
            SafeFile.FlushFolder(folder, BeforeStep);
        }

        SafeFile.AdoptDraft(layout.ManifestPath, BeforeStep);
        SafeFile.FlushFolder(layout.Folder, BeforeStep);
        committed = next;
        isManifestOwed = false;
        foreach (var change in saves)
        {
            owedBackups[layout.BackupOf(change.Path)] = change.Kind == ChangeKind.Write ? change.Bytes!.Value : null;
        }

        isBackupManifestOwed = true;
    }

    private void WriteBackups(ref string? failure)
    {
        foreach (var (path, content) in owedBackups.ToArray())
        {
            if (Try(() => WriteBackup(path, content), ref failure, BackupRefused))
            {
                owedBackups.Remove(path);
            }
        }

        if (owedBackups.Count == 0 && isBackupManifestOwed
            && Try(() => Replace(layout.BackupManifestPath, committed.ToBytes()), ref failure, BackupRefused))
        {
            isBackupManifestOwed = false;
        }
    }

    private void WriteBackup(string path, byte[]? content)
    {
        if (content != null)
        {
            Replace(path, content);
        }
        else
        {
            layout.Confine(path);
            File.Delete(path);
        }
    }

    private void WriteApart(Change change) => Replace(change.Path, change.Bytes!.Value);

    private void Replace(string path, byte[] content)
    {
        layout.Confine(path);
        SafeFile.Replace(path, content, BeforeStep);
        SafeFile.FlushFolder(Path.GetDirectoryName(path)!, BeforeStep);
    }
}
