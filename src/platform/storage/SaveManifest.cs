using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text.Json;

namespace Truffeline.Platform;

/// <summary>
/// What one save holds: the name of each of its files with the SHA-256 of its content, as a JSON object. It is renamed
/// after the files, so a save is whole exactly when every file it names has that content.
/// </summary>
internal sealed record SaveManifest(ImmutableSortedDictionary<string, string> Hashes)
{
    public static readonly SaveManifest Empty = new(ImmutableSortedDictionary.Create<string, string>(StringComparer.Ordinal));

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string HashOf(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(SHA256.HashData(content));

    public string? HashOfFile(string name) => Hashes.GetValueOrDefault(name);

    /// <summary>The manifest with the file's new content, or without the file for no content.</summary>
    public SaveManifest With(string name, string? hash) => hash == null
        ? new(Hashes.Remove(name))
        : new(Hashes.SetItem(name, hash));

    public byte[] ToBytes() => JsonSerializer.SerializeToUtf8Bytes(Hashes, Indented);

    /// <exception cref="JsonException">The text is not such a manifest.</exception>
    public static SaveManifest Parse(byte[] content)
    {
        var hashes = JsonSerializer.Deserialize<Dictionary<string, string>>(content) ?? throw new JsonException("It is null.");
        foreach (var (name, hash) in hashes)
        {
            if (name.Length == 0 || hash is not { Length: 64 } || !hash.All(char.IsAsciiHexDigitLower))
            {
                throw new JsonException($"The entry \"{name}\" is not a file's name and hash.");
            }
        }

        return new(hashes.ToImmutableSortedDictionary(StringComparer.Ordinal));
    }

    public bool Equals(SaveManifest? other) => other != null && Hashes.Count == other.Hashes.Count
        && Hashes.All(entry => other.Hashes.GetValueOrDefault(entry.Key) == entry.Value);

    public override int GetHashCode() => Hashes.Count;
}
