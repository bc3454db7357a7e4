using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Truffeline.Desktop;

/// <summary>
/// Model pictures kept on the disk from one launch to the next, packed, a file each. A file is named after everything its
/// picture draws and after the build that drew it, so that it is shown only where the same picture would be taken again;
/// one that is damaged is deleted, and the picture taken again.
/// </summary>
/// <param name="folder">Made when the first picture is kept.</param>
internal sealed class KeptStills(string folder)
{
    /// <summary>The folder's name in the game's data folder.</summary>
    public const string FolderName = "pictures";

    private const string Suffix = ".still";
    private const string SketchSuffix = ".sketch";
    private const int HeaderSize = 4 + 3 * sizeof(int) + SHA256.HashSizeInBytes;

    /// <summary>The first bytes of every file, and its layout's version.</summary>
    private static ReadOnlySpan<byte> Magic => "TST1"u8;

    /// <summary>The first bytes of a sketch's file, which the name of a picture follows, or nothing at all.</summary>
    private static ReadOnlySpan<byte> SketchMagic => "TSK1"u8;

    private readonly Lock gate = new();

    // What this launch noted, which holds before its file is written.
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sketch> noted = [];
    private int leftBeforeTidying;

    /// <summary>How many files the folder keeps at most: far more than the game has pictures, of some 100 kB each.</summary>
    public int Most { get; init; } = 1000;

    /// <summary>The pixels of a picture kept before, or null; a damaged file is deleted.</summary>
    /// <param name="name">What <see cref="StillDigest"/> makes of the picture.</param>
    public PackedPixels? Load(string name, int width, int height)
    {
        var path = PathOf(name, Suffix);
        try
        {
            if (IsElsewhere || !File.Exists(path))
            {
                return null;
            }

            if (Read(File.ReadAllBytes(path), width, height) is { } pixels)
            {
                return pixels;
            }

            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }

    /// <summary>
    /// What a picture's sketch stood for when it was last taken: the name of one picture, or <see cref="Sketch.Ambiguous"/>
    /// once it has stood for more than one. A file that says anything else is deleted, and its name never used.
    /// </summary>
    /// <param name="sketch">What <see cref="StillDigest.SketchOf"/> makes of the picture.</param>
    public Sketch Recall(string sketch)
    {
        if (noted.TryGetValue(sketch, out var known))
        {
            return known;
        }

        var path = PathOf(sketch, SketchSuffix);
        try
        {
            if (IsElsewhere || !File.Exists(path))
            {
                return Sketch.Unknown;
            }

            var bytes = File.ReadAllBytes(path);
            if (bytes.AsSpan().StartsWith(SketchMagic))
            {
                var name = System.Text.Encoding.ASCII.GetString(bytes.AsSpan(SketchMagic.Length));
                if (name.Length == 0)
                {
                    return Sketch.Ambiguous;
                }

                if (StillDigest.IsName(name))
                {
                    return new(name);
                }
            }

            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }

        return Sketch.Unknown;
    }

    /// <summary>Notes what a sketch stands for, or with null that it stands for more than one picture, on another core.</summary>
    public Task Note(string sketch, string? name)
    {
        noted[sketch] = name is null ? Sketch.Ambiguous : new(name);
        return Task.Run(() =>
        {
            byte[] bytes = [.. SketchMagic, .. System.Text.Encoding.ASCII.GetBytes(name ?? "")];
            Write(PathOf(sketch, SketchSuffix), bytes);
        });
    }

    /// <summary>Writes a picture's pixels once they are packed, on another core, leaving the folder as it was if that fails.</summary>
    public Task Keep(string name, int width, int height, Task<PackedPixels> packing)
    {
        var path = PathOf(name, Suffix);
        return packing.ContinueWith(
            packed => Write(path, width, height, packed.Result),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
    }

    private string PathOf(string name, string suffix) => Path.Join(folder, name + suffix);

    /// <summary>
    /// Whether the folder is a link, as a folder handed over could make it, whose files this would write, read and delete as
    /// if they were its own. Pictures are only kept to save time, so there they are not kept.
    /// </summary>
    private bool IsElsewhere => new DirectoryInfo(folder).LinkTarget is not null;

    private static PackedPixels? Read(byte[] bytes, int expectedWidth, int expectedHeight)
    {
        if (bytes.Length < HeaderSize || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            return null;
        }

        var header = bytes.AsSpan(Magic.Length);
        var width = BinaryPrimitives.ReadInt32LittleEndian(header);
        var height = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        var length = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        var digest = header.Slice(12, SHA256.HashSizeInBytes);
        var packed = bytes.AsSpan(HeaderSize);
        return (width, height) == (expectedWidth, expectedHeight)
            && length == width * height * 4
            && SHA256.HashData(packed).AsSpan().SequenceEqual(digest)
            ? PackedPixels.FromPacked(packed.ToArray(), length)
            : null;
    }

    private void Write(string path, int width, int height, PackedPixels pixels)
    {
        var bytes = new byte[HeaderSize + pixels.Packed.Length];
        Magic.CopyTo(bytes);
        var header = bytes.AsSpan(Magic.Length);
        BinaryPrimitives.WriteInt32LittleEndian(header, width);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], height);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], pixels.Length);
        SHA256.HashData(pixels.Packed, header.Slice(12, SHA256.HashSizeInBytes));
        pixels.Packed.CopyTo(bytes.AsSpan(HeaderSize));
        Write(path, bytes);
    }

    private void Write(string path, byte[] bytes)
    {
        try
        {
            if (IsElsewhere)
            {
                return;
            }

            // A kill part way through leaves a draft, which is never read, rather than half a picture.
            SafeFile.Replace(path, bytes);
            Tidy();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Only a launch's speed depends on the pictures kept, so a disk that refuses them costs nothing else.
            TryDelete(path + SafeFile.DraftSuffix);
        }
    }

    // The oldest files go first, once there are too many; a picture that is still shown is simply written again.
    private void Tidy()
    {
        lock (gate)
        {
            if (--leftBeforeTidying > 0)
            {
                return;
            }

            var kept = new DirectoryInfo(folder);
            var files = kept.GetFiles("*" + Suffix).OrderByDescending(file => file.LastWriteTimeUtc).ToList();
            var sketches = kept.GetFiles("*" + SketchSuffix).OrderByDescending(file => file.LastWriteTimeUtc);
            foreach (var file in files.Skip(Most).Concat(sketches.Skip(Most)))
            {
                TryDelete(file.FullName);
            }

            // Drafts that a kill left behind; any being written now is younger.
            var stale = DateTime.UtcNow.AddMinutes(-1);
            foreach (var draft in kept.GetFiles("*" + SafeFile.DraftSuffix).Where(file => file.LastWriteTimeUtc < stale))
            {
                TryDelete(draft.FullName);
            }

            // The folder is looked at again once a quarter of the room left has been used.
            leftBeforeTidying = (Most - Math.Min(files.Count, Most)) / 4 + 1;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }
}
