using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text.Json;

namespace Truffeline.Platform;

/// <summary>
/// What one save holds: its <c>generation</c>, counted up by every save, and under <c>files</c> the name of each of its
/// files with the SHA-256 of its content in hexadecimal. It is renamed after the files, so a save is whole exactly when
/// every file it names has that content.
/// </summary>
internal sealed record SaveManifest(long Generation, ImmutableSortedDictionary<string, string> Hashes)
{
    public static readonly SaveManifest Empty = new(0, ImmutableSortedDictionary.Create<string, string>(StringComparer.Ordinal));

    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static string HashOf(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    public string? HashOfFile(string name) => Hashes.GetValueOrDefault(name);

    /// <summary>The manifest with the file's new content, or without the file for no content.</summary>
    public SaveManifest With(string name, string? hash) => this with
    {
        Hashes = hash == null ? Hashes.Remove(name) : Hashes.SetItem(name, hash),
    };

    /// <summary>The manifest of the save after this one. The count stops at its largest, where it can only have been put.</summary>
    public SaveManifest Next() => this with { Generation = Generation == long.MaxValue ? Generation : Generation + 1 };

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            writer.WriteNumber("generation", Generation);
            writer.WriteStartObject("files");
            foreach (var (name, hash) in Hashes)
            {
                writer.WriteString(name, hash);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <exception cref="JsonException">The text is not such a manifest.</exception>
    public static SaveManifest Parse(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        // Without its generation, an object of no files would be a whole save, and newer than any other.
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("generation", out var generation) || !generation.TryGetInt64(out long number) || number < 0
            || !root.TryGetProperty("files", out var files) || files.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("It is not a manifest.");
        }

        var hashes = ImmutableSortedDictionary.CreateBuilder<string, string>(StringComparer.Ordinal);
        foreach (var file in files.EnumerateObject())
        {
            if (!SaveLayout.IsNameOfSave(file.Name) || file.Value.ValueKind != JsonValueKind.String
                || file.Value.GetString() is not { Length: 64 } hash || !hash.All(char.IsAsciiHexDigitLower))
            {
                throw new JsonException($"The entry \"{file.Name}\" is not a file's name and hash.");
            }

            hashes[file.Name] = hash;
        }

        return new(number, hashes.ToImmutable());
    }

    public bool Equals(SaveManifest? other) => other != null && Generation == other.Generation
        && Hashes.Count == other.Hashes.Count && Hashes.All(entry => other.Hashes.GetValueOrDefault(entry.Key) == entry.Value);

    public override int GetHashCode() => HashCode.Combine(Generation, Hashes.Count);
}
