namespace Truffeline.Platform;

/// <summary>
/// Where the files of a save live in a data folder. A file is named by its path relative to the folder, with <c>/</c>
/// between folders, or by its full path when it lies elsewhere.
/// </summary>
internal sealed class SaveLayout(string folder)
{
    private const string BackupFolder = "backup";
    private const string AsideFolder = "set-aside";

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

    public string BackupOf(string path) => Path.Join(Folder, BackupFolder, ShortNameOf(path));

    /// <summary>A free place under <c>set-aside/</c>; a name that is no plain one is flattened, so that it stays there.</summary>
    public string AsidePlace(string name, int number)
    {
        string kept = IsPlainName(name) ? name : string.Concat(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_'));
        return Path.Join(Folder, AsideFolder, $"{kept}.{number}");
    }

    /// <summary>The name for messages and for the copies under <c>backup/</c> and <c>set-aside/</c>.</summary>
    public string ShortNameOf(string path)
    {
        string name = NameOf(path);
        return Path.IsPathRooted(name) ? Path.Join("elsewhere", name[Path.GetPathRoot(name)!.Length..]) : name;
    }

    /// <summary>
    /// Whether a name read from a stored file may be a file of the save: relative, with <c>/</c> between non-empty parts,
    /// none of them <c>.</c> or <c>..</c>, and not in the folders or the place of the save's own bookkeeping.
    /// </summary>
    public static bool IsNameOfSave(string name) =>
        IsPlainName(name) && name != SavedFiles.ManifestName
        && !name.StartsWith(BackupFolder + "/", StringComparison.Ordinal) && !name.StartsWith(AsideFolder + "/", StringComparison.Ordinal)
        && !name.EndsWith(SafeFile.DraftSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Whether the path leaves the folder through a link: some part of it below the folder, itself included, is a link whose
    /// final target lies outside. A path elsewhere was chosen by the program, and is taken as it is.
    /// </summary>
    public bool LeadsOut(string path)
    {
        string relative = Path.GetRelativePath(Folder, path);
        if (relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
        {
            return false;
        }

        string root = RealPath(Folder);
        string walked = Folder;
        foreach (string part in relative.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            walked = Path.Join(walked, part);
            var entry = new FileInfo(walked);
            if (entry.LinkTarget != null && !IsWithin(RealPath(walked), root))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Refuses, as the disk would, to touch a path that a link leads out of the folder.</summary>
    /// <exception cref="IOException">It does.</exception>
    public void Confine(string path)
    {
        if (LeadsOut(path))
        {
            throw new IOException($"{ShortNameOf(path)} leads out of the data folder through a link.");
        }
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && !Path.IsPathRooted(name) && !name.Contains('\\') && !name.Contains(':') && !name.Contains('\0')
        && name.Split('/').All(part => part is not ("" or "." or ".."));

    private static bool IsWithin(string path, string root) =>
        path == root || path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    /// <summary>The path with every link in it followed; a link that goes round in a circle leads nowhere.</summary>
    private static string RealPath(string path, int depth = 0)
    {
        string real = Path.GetPathRoot(path)!;
        foreach (string part in path[real.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            real = Path.Join(real, part);
            if (new FileInfo(real).LinkTarget is { } target)
            {
                if (depth > 40)
                {
                    return "";
                }

                real = RealPath(Path.GetFullPath(target, Path.GetDirectoryName(real)!), depth + 1);
            }
        }

        return real;
    }
}
