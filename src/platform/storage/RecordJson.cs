using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Truffeline.Platform;

/// <summary>
/// Plain records as compact JSON: their public and <see cref="StoredAttribute"/> fields by name, in order of declaration.
/// Text that does not fit the record is refused with a <see cref="JsonException"/>.
/// </summary>
public static class RecordJson
{
    // The default encoder is made for HTML and would turn every '+' of a Base64 text into six characters.
    internal static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The record's JSON; empty for no record.</summary>
    public static string Write([RecordType] object? record)
    {
        if (record == null)
        {
            return "";
        }

        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Compact))
        {
            RecordWriter.Write(writer, record);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>A new record, or none for empty text. Absent keys keep their initialisers; unknown keys are ignored.</summary>
    public static T? Read<[RecordType] T>(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return default;
        }

        using var document = JsonDocument.Parse(json);
        return (T?)RecordReader.Read(document.RootElement, typeof(T));
    }

    /// <summary>
    /// Like <see cref="Read{T}(string?)"/>, but a field whose value does not fit keeps its initialiser, and
    /// <paramref name="onBadValue"/> is given its path (fields and list places joined by dots), its JSON and the reason.
    /// </summary>
    public static T? Read<[RecordType] T>(string? json, Action<string, string, JsonException> onBadValue)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return default;
        }

        using var document = JsonDocument.Parse(json);
        return (T?)RecordReader.Read(
            document.RootElement, typeof(T), (path, value, reason) => onBadValue(path, value.GetRawText(), reason));
    }

    /// <summary>Sets the fields that the text names. Text that is refused leaves every field as it was.</summary>
    public static void Overwrite(string? json, [RecordType] object record)
    {
        if (!string.IsNullOrWhiteSpace(json))
        {
            using var document = JsonDocument.Parse(json);
            RecordReader.Fill(document.RootElement, record);
        }
    }
}
