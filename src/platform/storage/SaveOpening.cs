using System.Text.Json;

namespace Truffeline.Platform;

/// <summary>
/// Chooses, when the game starts, the save to go on from: of the draft manifest, the manifest and the backups' manifest,
/// the newest whose files all match it, each file taken from the folder or from its backup. Without a whole save each file
/// is taken alone. Whatever matches no save is damaged; whatever matches another save is left over from it.
/// </summary>
internal sealed class SaveOpening
{
    private readonly SaveLayout layout;
    private readonly Dictionary<string, (Copy Main, Copy Backup)> copies = [];
    private readonly List<SaveManifest> saves = [];

    public SaveOpening(SaveLayout layout)
    {
        this.layout = layout;
        var draft = LoadManifest(layout.ManifestPath + SafeFile.DraftSuffix, isDraft: true);
        var main = LoadManifest(layout.ManifestPath, isDraft: false);
        var backup = LoadManifest(layout.BackupManifestPath, isDraft: false);
        saves.AddRange(new[] { draft, main, backup }.OfType<SaveManifest>());
        foreach (string name in saves.SelectMany(save => save.Hashes.Keys).Distinct())
        {
            string path = layout.PathOf(name);
            copies[name] = (Copy.Of(path), Copy.Of(layout.BackupOf(path)));
        }

        var whole = saves.Where(save => save.Hashes.All(file => copies[file.Key].Main.Hash == file.Value
            || copies[file.Key].Backup.Hash == file.Value)).MaxBy(save => save.Generation);
        Manifest = whole ?? EachFileAlone();
        IsManifestStale = whole == null ? saves.Count > 0 || Damaged.Count > 0 : !ReferenceEquals(whole, main);
        IsBackupManifestStale = (saves.Count > 0 || Damaged.Count > 0) && !Manifest.Equals(backup);
        if (whole != null && ReferenceEquals(whole, draft))
        {
            Log.Info("The last save had reached the disk but for its manifest, and is taken up.");
        }

        foreach (var (name, (mainCopy, backupCopy)) in copies)
        {
            Sort(name, mainCopy, backupCopy, whole != null);
        }

        foreach (var (manifest, path) in new[] { (main, layout.ManifestPath), (backup, layout.BackupManifestPath) })
        {
            // One older than the save chosen has merely not been written again yet.
            bool isStale = manifest != null && whole != null && manifest.Generation < whole.Generation;
            if (manifest != null && !ReferenceEquals(manifest, whole) && !isStale && manifest.Hashes.Any(IsWrongAbout))
            {
                Damaged.Add(path);
            }
        }
    }

    /// <summary>The save that was chosen, which the next one builds on.</summary>
    public SaveManifest Manifest { get; }

    /// <summary>Whether the manifest on the disk has to be written again, with no change of a file.</summary>
    public bool IsManifestStale { get; }

    /// <summary>Whether the backups' manifest on the disk has to be written again.</summary>
    public bool IsBackupManifestStale { get; }

    /// <summary>The content of each file that a save names; null for one whose every copy is damaged or left over.</summary>
    public Dictionary<string, byte[]?> Contents { get; } = [];

    /// <summary>Files to set aside: they match no save, or are no manifest.</summary>
    public List<string> Damaged { get; } = [];

    /// <summary>Files that a save names, with no whole save and no copy that matches one: to be read as they stand.</summary>
    public List<string> Unvouched { get; } = [];

    /// <summary>Files whose copy in the folder is to be written again from their backup.</summary>
    public List<string> Restored { get; } = [];

    /// <summary>Files of another save than the one chosen, that it does not have.</summary>
    public List<string> LeftOver { get; } = [];

    /// <summary>Backups to write again, by path, to become a copy of the chosen save; null deletes one.</summary>
    public Dictionary<string, byte[]?> StaleBackups { get; } = [];

    private SaveManifest EachFileAlone()
    {
        var manifest = SaveManifest.Empty with { Generation = saves.Count > 0 ? saves.Max(save => save.Generation) : 0 };
        foreach (var (name, (main, backup)) in copies)
        {
            bool IsOfASave(Copy copy) => copy.Hash != null && saves.Exists(save => save.HashOfFile(name) == copy.Hash);
            string? hash = IsOfASave(main) ? main.Hash : IsOfASave(backup) ? backup.Hash : null;
            manifest = manifest.With(name, hash);
        }

        return manifest;
    }

    private void Sort(string name, Copy main, Copy backup, bool isWhole)
    {
        string? wanted = Manifest.HashOfFile(name);
        // Without a whole save, a file that no save vouches for may still be the newest progress there is: manifests older
        // than their files are no proof that the files are damaged, so it is read as it stands, and set aside only if that
        // fails.
        if (!isWhole && wanted == null && (main.Exists || backup.Exists))
        {
            Unvouched.Add(name);
            return;
        }

        byte[]? content = wanted == null ? null : main.Hash == wanted ? main.Content : backup.Hash == wanted ? backup.Content : null;
        Contents[name] = content;
        string path = layout.PathOf(name);
        bool isMainDamaged = main.Exists && main.Hash != wanted && !IsOfASave(name, main);
        if (isMainDamaged)
        {
            Damaged.Add(path);
        }

        if (content != null && main.Hash != wanted)
        {
            Restored.Add(name);
        }
        else if (content == null && main.Exists && !isMainDamaged)
        {
            LeftOver.Add(name);
        }

        if (backup.Exists && backup.Hash != wanted && !IsOfASave(name, backup))
        {
            Damaged.Add(layout.BackupOf(path));
        }

        if (backup.Hash != wanted && (backup.Exists || content != null))
        {
            StaleBackups[layout.BackupOf(path)] = content;
        }
    }

    /// <summary>
    /// Whether the entry names a hash that no copy of the file has, while every copy there is belongs to another save: then
    /// the manifest is damaged, not the file.
    /// </summary>
    private bool IsWrongAbout(KeyValuePair<string, string> entry)
    {
        var (main, backup) = copies[entry.Key];
        bool isMatched = main.Hash == entry.Value || backup.Hash == entry.Value;
        bool isEachOfAnother = (!main.Exists || IsOfASave(entry.Key, main)) && (!backup.Exists || IsOfASave(entry.Key, backup));
        return !isMatched && isEachOfAnother;
    }

    private bool IsOfASave(string name, Copy copy) => saves.Exists(save => save.HashOfFile(name) == copy.Hash);

    private SaveManifest? LoadManifest(string path, bool isDraft)
    {
        var copy = Copy.Of(path);
        if (copy.Content is not { } content)
        {
            return null;
        }

        try
        {
            var manifest = SaveManifest.Parse(content);
            // Only a file of the folder can be set aside, restored or deleted for a save.
            if (manifest.Hashes.Keys.FirstOrDefault(IsNoFileOfTheFolder) is { } stray)
            {
                throw new JsonException($"The entry \"{stray}\" is not a file in the data folder.");
            }

            return manifest;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            // A draft that does not read is a write that was cut short, and the next save writes it again.
            if (!isDraft)
            {
                Log.Warning($"{layout.ShortNameOf(path)} is no sound manifest: {e.Message}");
                Damaged.Add(path);
            }

            return null;
        }
    }

    private bool IsNoFileOfTheFolder(string name)
    {
        string path = layout.PathOf(name);
        return Directory.Exists(path) || Directory.Exists(layout.BackupOf(path))
            || layout.LeadsOut(path) || layout.LeadsOut(layout.BackupOf(path));
    }

    /// <summary>One copy of a file as the disk has it: absent, unreadable (a folder, say) or its content.</summary>
    private readonly record struct Copy(bool Exists, byte[]? Content, string? Hash)
    {
        public static Copy Of(string path)
        {
            try
            {
                var content = File.ReadAllBytes(path);
                return new(true, content, SaveManifest.HashOf(content));
            }
            catch (Exception e) when (SafeFile.IsRefusal(e))
            {
                return new(Path.Exists(path), null, null);
            }
        }
    }
}
