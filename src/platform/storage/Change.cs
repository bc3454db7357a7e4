namespace Truffeline.Platform;

/// <summary>What becomes of one file when a batch is written.</summary>
internal enum ChangeKind
{
    /// <summary>Keeps something that could not be read; done before anything else.</summary>
    SetAside,

    /// <summary>Replaces a file of the save.</summary>
    Write,

    /// <summary>Deletes a file of the save.</summary>
    Delete,

    /// <summary>Replaces a file that is no part of the save.</summary>
    Apart,

    /// <summary>Asks for another attempt at the backups, which the writer keeps track of.</summary>
    Backups,
}

/// <summary>A change of one file, or a piece of work that stands for it.</summary>
/// <param name="Content">What a read sees while the change waits; null for none.</param>
/// <param name="Bytes">What is written; made once, on the writing thread.</param>
/// <param name="Job">The work of a set-aside, which may be done more than once.</param>
/// <param name="Guards">The file that a set-aside keeps: it may not be replaced until the set-aside is done.</param>
internal sealed record Change(
    string Path,
    ChangeKind Kind,
    Func<byte[]>? Content = null,
    Lazy<byte[]>? Bytes = null,
    Action? Job = null,
    string? Guards = null);
