/*
 * Turns an object graph into JSON by recursion: Write picks the JSON form from a value's runtime
 * type, and lists and records pass each element or field value back to it. The fields of a record
 * come from RecordTables, so its type must be registered there before it is written. The writer
 * belongs to the caller and is not flushed here.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Truffeline.Platform;

internal static class RecordWriter
{
    public static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                WriteText(writer, text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case float number when float.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumberValue(number);
                break;
            case float or double:
                // JSON has no numbers for NaN and the infinities, and one stray value must not cost the whole record.
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            // An enum is stored as its underlying number, so renumbering its members changes what
            // stored records mean, while renaming them does not.
            case Enum or int or long or short or sbyte or uint or ulong or ushort or byte or decimal:
                writer.WriteNumberValue(Convert.ToDecimal(value, CultureInfo.InvariantCulture));
                break;
            case IList list:
                WriteList(writer, list);
                break;
            default:
                WriteRecord(writer, value);
                break;
        }
    }

    // Written whole, a picture's text would leave a pooled buffer of twelve times its size with every thread that saves.
    private static void WriteText(Utf8JsonWriter writer, ReadOnlySpan<char> text)
    {
        const int Segment = 2048;
        // A text of 5000 characters goes out as 2048, 2048 and a final 904, which the writer joins
        // into one JSON string; an empty text is a single final segment.
        for (; text.Length > Segment; text = text[Segment..])
        {
            writer.WriteStringValueSegment(text[..Segment], isFinalSegment: false);
        }
        writer.WriteStringValueSegment(text, isFinalSegment: true);
    }

    private static void WriteList(Utf8JsonWriter writer, IList list)
    {
        writer.WriteStartArray();
        foreach (object? element in list)
        {
            Write(writer, element);
        }
        writer.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record)
    {
        (record as IRecordHooks)?.BeforeWrite();
        writer.WriteStartObject();
        // An unregistered type throws NotSupportedException here, after the opening brace, which
        // leaves the JSON unfinished.
        foreach (var member in RecordTables.Of(record.GetType()).Fields)
        {
            var value = member.Get(record);
            // Only an empty list is left out; a null is still written, as null.
            if (member.SkipsEmpty && value is IList { Count: 0 })
            {
                continue;
            }

            writer.WritePropertyName(member.Key);
            Write(writer, value);
        }
        writer.WriteEndObject();
    }
}
