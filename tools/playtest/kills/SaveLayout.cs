using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;
using Truffeline.Desktop;

namespace Truffeline.Playtest;

/// <summary>
/// All that the kills assume about how a save lies on the disk: which files make it up, how a write in progress shows,
/// and how to hold a save between the renames that put it in place. Should the layout change, only this has to follow.
/// </summary>
internal static class SaveLayout
{
    /// <summary>Set for a game whose saves are to wait a while between the renames of one save.</summary>
    public const string SlowRenamesVariable = "TRUFFELINE_PLAYTEST_SLOW_RENAMES";

    // The suffix of a file that is still being written, before it is renamed into place.
    private const string DraftSuffix = SavedFiles.DraftSuffix;

    private const string BackupFolder = "backup";

    // Pictures kept between launches are written as drafts too, but are no part of a save.
    private static readonly string KeptPictures = Photographer.KeptPicturesFolder + Path.DirectorySeparatorChar;

    /// <summary>Long enough for a kill to land between two renames.</summary>
    private static readonly TimeSpan RenamePause = TimeSpan.FromMilliseconds(25);

    private static readonly Lock Gate = new();
    private static long lastRename;

    /// <summary>The files of the folder's last whole save and their backups, relative to the folder.</summary>
    public static IEnumerable<string> SaveFiles(string folder) =>
        from name in SavedFiles.FilesOfSave(folder)
        from place in new[] { name, Path.Join(BackupFolder, name) }
        where File.Exists(Path.Join(folder, place))
        select place;

    /// <summary>Makes a folder that holds what has reached the disk of the save, and nothing else.</summary>
    public static void CopySave(string from, string to)
    {
        if (Directory.Exists(to))
        {
            Directory.Delete(to, recursive: true);
        }

        Directory.CreateDirectory(to);
        foreach (var file in SaveFiles(from))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Join(to, file))!);
            File.Copy(Path.Join(from, file), Path.Join(to, file));
        }
    }

    /// <summary>The files of a save being written, by the names they will have.</summary>
    public static HashSet<string> Drafts(string folder) =>
        [
            .. Directory.EnumerateFiles(folder, "*" + DraftSuffix, SearchOption.AllDirectories)
                .Where(path => !Path.GetRelativePath(folder, path).StartsWith(KeptPictures, StringComparison.Ordinal))
                .Select(path => path[..^DraftSuffix.Length]),
        ];

    /// <summary>
    /// Makes every rename that follows another closely wait, so that a kill can land between the renames of one save.
    /// The game is none the wiser: the files on the disk are as a kill at that moment would leave them anyway.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The members reached are named here, so they are kept.")]
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "The method called, ToString, is not generic.")]
    public static void SlowRenames(SavedFiles files)
    {
        var hook = typeof(SavedFiles).GetProperty("BeforeStep", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new InvalidOperationException("The saved files can no longer be held between renames.");
        var types = hook.PropertyType.GetGenericArguments();
        ParameterExpression[] parameters = [Expression.Parameter(types[0]), Expression.Parameter(types[1])];
        var call = Expression.Call(
            typeof(SaveLayout).GetMethod(nameof(BeforeStep), BindingFlags.Static | BindingFlags.NonPublic)!,
            parameters[0],
            Expression.Call(parameters[1], nameof(ToString), Type.EmptyTypes));
        hook.SetValue(files, Expression.Lambda(hook.PropertyType, call, parameters).Compile());
    }

    private static void BeforeStep(string path, string step)
    {
        if (step != "Rename")
        {
            return;
        }

        lock (Gate)
        {
            if (Environment.TickCount64 - lastRename < RenamePause.TotalMilliseconds / 2)
            {
                Thread.Sleep(RenamePause);
            }

            lastRename = Environment.TickCount64;
        }
    }
}
