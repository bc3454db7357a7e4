/*
 * Turns analytics calls into JSON lines and appends them to one file in the data folder. Write
 * builds the line on the caller's thread and hands it to the runtime's shared journal, where
 * Append chains the disk write behind the one before. The task in written is the end of that
 * chain: it keeps the lines in order, and Flush waits for it.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Truffeline.Platform.Services;

/// <summary>
/// Where the analytics stand-ins send everything: one JSON line per call, in the order of the calls. Any thread may write,
/// and none waits for the disk.
/// </summary>
public sealed class AnalyticsJournal : IDisposable
{
    public const string FileName = "analytics/calls.jsonl";

    /// <summary>
    /// Guards the step from one written task to the next. Without it two threads could continue the
    /// same task, and Flush would miss one of the lines.
    /// </summary>
    private readonly Lock gate = new();
    private readonly RotatingFile file = new(Path.Join(Runtime.Current.DataFolder, FileName));
    private Task written = Task.CompletedTask;

    /// <summary>Waits until every call so far is in the file.</summary>
    public void Flush() => written.Wait();

    public void Dispose()
    {
        // Queued writes still use the file, so they must end before it is closed.
        Flush();
        file.Dispose();
    }

    /// <summary>Records a call. Details that are null are left out.</summary>
    internal static void Write(string service, string call, params ReadOnlySpan<(string Name, object? Value)> details)
    {
        var line = new ArrayBufferWriter<byte>();
        // The writer must be disposed before the line is read, since its last bytes reach the
        // buffer only then.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", Runtime.Current.Clock.GetUtcNow());
            json.WriteString("service", service);
            json.WriteString("call", call);
            foreach (var (name, value) in details)
            {
                // Only a detail's own null is dropped; one inside an array or a nested object is
                // written as null.
                if (value != null)
                {
                    json.WritePropertyName(name);
                    WriteValue(json, value);
                }
            }

            json.WriteEndObject();
        }

        Runtime.Current.Get<AnalyticsJournal>().Append(Encoding.UTF8.GetString(line.WrittenSpan));
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case int or long:
                json.WriteNumberValue(Convert.ToInt64(value));
                break;
            // JSON has no number for NaN or infinity, so these fall to the default case and become
            // text. A float is widened: 0.1f is written as 0.10000000149011612.
            case float or double when double.IsFinite(Convert.ToDouble(value)):
                json.WriteNumberValue(Convert.ToDouble(value));
                break;
            case object?[] items:
                json.WriteStartArray();
                Array.ForEach(items, item => WriteValue(json, item));
                json.WriteEndArray();
                break;
            case IEnumerable<KeyValuePair<string, object?>> members:
                json.WriteStartObject();
                foreach (var (name, member) in members)
                {
                    json.WritePropertyName(name);
                    WriteValue(json, member);
                }

                json.WriteEndObject();
                break;
            default:
                // The invariant culture keeps a decimal 1.5 from becoming "1,5" on some machines.
                json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void Append(string line)
    {
        lock (gate)
        {
            // The continuation runs even if the write before it failed, so one bad write does not
            // stop the later ones.
            written = written.ContinueWith(_ => file.AppendLine(line), TaskScheduler.Default);
        }
    }
}
