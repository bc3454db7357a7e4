namespace Truffeline.Platform;

/// <summary>
/// Where the files of a save live in a data folder. A file is named by its path relative to the folder, with <c>/</c>
/// between folders, or by its full path when it lies elsewhere.
/// </summary>
internal sealed class SaveLayout(string folder)
{
    public string Folder { get; } = Path.GetFullPath(folder);

    public string ManifestPath => Path.Join(Folder, SavedFiles.ManifestName);

    public string BackupManifestPath => BackupOf(ManifestPath);

    public string PathOf(string name) => Path.GetFullPath(name, Folder);

    public string NameOf(string path)
    {
        string name = Path.GetRelativePath(Folder, path);
        bool isOutside = name.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(name);
        return isOutside ? path : name.Replace(Path.DirectorySeparatorChar, '/');
    }

    public string BackupOf(string path) => Path.Join(Folder, "backup", ShortNameOf(path));

    public string AsidePlace(string name, int number) => Path.Join(Folder, "set-aside", $"{name}.{number}");

    /// <summary>The name for messages and for the copies under <c>backup/</c> and <c>set-aside/</c>.</summary>
    public string ShortNameOf(string path)
    {
        string name = NameOf(path);
        return Path.IsPathRooted(name) ? Path.Join("elsewhere", name[Path.GetPathRoot(name)!.Length..]) : name;
    }
}
