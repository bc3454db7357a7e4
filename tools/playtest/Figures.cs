/*
 * Turns an object's public properties into one JSON object, reading them by reflection in Json and
 * leaving the form of each value to Write, which calls itself for the contents of dictionaries and
 * lists. The writer does not indent, and BenchReport depends on that, as it parses a line starting
 * with a brace by itself.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;

namespace Truffeline.Playtest;

/// <summary>A verb's last line: its figures as one JSON object, named as their properties are.</summary>
internal static class Figures
{
    public static string Json<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] T>(T figures)
        where T : notnull
    {
        using var text = new MemoryStream();
        // The inner block disposes the writer before the stream is read, because only then has its
        // buffer surely reached the stream.
        using (var writer = new Utf8JsonWriter(text))
        {
            writer.WriteStartObject();
            foreach (var property in typeof(T).GetProperties())
            {
                writer.WritePropertyName(property.Name);
                Write(writer, property.GetValue(figures));
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(text.ToArray());
    }

    private static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            // A nullable figure without a value is boxed as null and lands here; with a value it
            // is boxed as the plain number.
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case int or long:
                writer.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            // Must stay ahead of IEnumerable, which a dictionary also is, just as the string case
            // must.
            case IDictionary dictionary:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in dictionary)
                {
                    writer.WritePropertyName($"{entry.Key}");
                    Write(writer, entry.Value);
                }

                writer.WriteEndObject();
                break;
            case IEnumerable items:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    Write(writer, item);
                }

                writer.WriteEndArray();
                break;
            default:
                throw new NotSupportedException($"A figure cannot be a {value.GetType().Name}.");
        }
    }
}
