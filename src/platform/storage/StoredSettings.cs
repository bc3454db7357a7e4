using System.Buffers;
using System.Collections.Immutable;
using System.Text.Json;

namespace Truffeline.Platform;

/// <summary>
/// Numbers and texts by key, kept in <c>settings.json</c>. What a frame changes is saved together after that frame.
/// A value of another type than the one asked for reads as absent.
/// </summary>
public static class StoredSettings
{
    public const string FileName = "settings.json";

    private static Store Current => Runtime.Current.Get<Store>();

    public static bool Has(string key) => Current.Values.ContainsKey(key);

    /// <summary>Whether the settings were stored, but no copy of them could be read, so that the game starts afresh.</summary>
    public static bool IsLost => Current.IsLost;

    public static int GetInt(string key, int fallback = 0) =>
        Find(key) is double number && number == (int)number ? (int)number : fallback;

    /// <summary>Like <see cref="GetInt"/>, but a value that is no whole number within the bounds is set aside.</summary>
    public static int GetIntOrSetAside(string key, int fallback, int min, int max)
    {
        if (Find(key) is double number && number == (int)number && number >= min && number <= max)
        {
            return (int)number;
        }

        SetAside(key, $"It is not a whole number from {min} to {max}.");
        return fallback;
    }

    public static float GetFloat(string key, float fallback = 0) =>
        Find(key) is double number && float.IsFinite((float)number) ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, (double)value);

    /// <summary>Stores the number. JSON cannot hold one that is not finite, so that reads back as absent.</summary>
    public static void SetFloat(string key, float value)
    {
        if (float.IsFinite(value))
        {
            Set(key, (double)value);
        }
        else
        {
            Delete(key);
        }
    }

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void Delete(string key) => Current.Become(Current.Values.Remove(key));

    public static void DeleteAll() => Current.Become(Current.Values.Clear());

    /// <summary>Moves the key's value, if it has one, out of the settings and into a file of its own, with a warning.</summary>
    public static void SetAside(string key, string reason)
    {
        if (Find(key) is { } value)
        {
            Runtime.Current.Files.SetAside(key, FormattableString.Invariant($"{value}"), new InvalidDataException(reason));
            Delete(key);
        }
    }

    /// <summary>
    /// Starts reading the records stored under the keys that <paramref name="which"/> picks, on spare cores, each then
    /// handed to <paramref name="prepare"/> there, so that a <see cref="GetRecord{T}"/> of one soon after finds it ready.
    /// A key whose text has changed by then, or whose record could not be read, is read again as it would be otherwise.
    /// </summary>
    public static void ReadAhead<[RecordType] T>(Func<string, bool> which, Action<T>? prepare = null)
        where T : class
    {
        foreach (var (key, value) in Current.Values)
        {
            if (value is string text && which(key))
            {
                Current.Ahead[key] = new(typeof(T), text, Task.Run(() =>
                {
                    var record = ReadOrNull<T>(text);
                    if (record is not null)
                    {
                        prepare?.Invoke(record);
                    }

                    return (object?)record;
                }));
            }
        }
    }

    /// <summary>Lets go of every record read ahead that nothing has taken.</summary>
    public static void ForgetReadAhead() => Current.Ahead.Clear();

    /// <summary>The record stored as JSON under the key, or none. One that cannot be read is set aside.</summary>
    public static T? GetRecord<[RecordType] T>(string key)
    {
        var stored = Find(key);
        if (Current.Ahead.Remove(key, out var ahead) && ahead.Type == typeof(T) && ReferenceEquals(ahead.Text, stored)
            && ahead.Record.GetAwaiter().GetResult() is T ready)
        {
            return ready;
        }

        try
        {
            return RecordJson.Read<T>((stored ?? "") as string ?? throw new JsonException("It is not a text."));
        }
        catch (JsonException e)
        {
            SetAside(key, e.Message);
            return default;
        }
    }

    private static T? ReadOrNull<[RecordType] T>(string text)
        where T : class
    {
        try
        {
            return RecordJson.Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? Find(string key) => Current.Values.TryGetValue(key, out object? value) ? value : null;

    private static void Set(string key, object value) => Current.Become(Current.Values.SetItem(key, value));

    private sealed class Store
    {
        private readonly SavedFiles files = Runtime.Current.Files;

        // Every save writes the whole file, which with the confections' pictures comes to megabytes, so each is formatted
        // into the same buffer and leaves only its bytes behind.
        private readonly Lock formatting = new();
        private ArrayBufferWriter<byte> formatted = new();

        public Store() => IsLost = !files.Read(FileName, Parse) && files.WasSetAside(FileName);

        public bool IsLost { get; }

        /// <summary>Records being read on other cores, by key, with the text that each is read from.</summary>
        public Dictionary<string, (Type Type, string Text, Task<object?> Record)> Ahead { get; } = [];

        // Immutable, so that the writing thread can be handed megabytes of it without a copy or a lock.
        public ImmutableSortedDictionary<string, object> Values { get; private set; } =
            ImmutableSortedDictionary.Create<string, object>(StringComparer.Ordinal);

        public void Become(ImmutableSortedDictionary<string, object> values)
        {
            if (values != Values)
            {
                Values = values;
                files.Write(FileName, () => Format(values));
            }
        }

        private byte[] Format(ImmutableSortedDictionary<string, object> values)
        {
            // Formatted on the writing thread, or for a read while the save waits.
            lock (formatting)
            {
                // Room for all of it from the start, since growing by doubling would make megabytes of garbage.
                var room = values.Values.Sum(value => (value as string)?.Length ?? 0) * 5 / 4 + 32_000;
                if (formatted.Capacity < room)
                {
                    formatted = new ArrayBufferWriter<byte>(room);
                }

                formatted.ResetWrittenCount();
                using (var writer = new Utf8JsonWriter(formatted, RecordJson.Compact with { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var (key, value) in values)
                    {
                        writer.WritePropertyName(key);
                        if (value is JsonElement foreign)
                        {
                            foreign.WriteTo(writer);
                        }
                        else
                        {
                            RecordWriter.Write(writer, value);
                        }
                    }
                    writer.WriteEndObject();
                }
                return formatted.WrittenSpan.ToArray();
            }
        }

        private void Parse(string json)
        {
            using var document = JsonDocument.Parse(json);
            var values = Values.ToBuilder();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                values[member.Name] = member.Value.ValueKind switch
                {
                    JsonValueKind.String => member.Value.GetString()!,
                    JsonValueKind.Number when member.Value.TryGetDouble(out double number) && double.IsFinite(number) => number,
                    _ => member.Value.Clone(),
                };
            }
            Values = values.ToImmutable();
        }
    }
}
