using System.Collections.Immutable;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Truffeline.Platform.Services;

/// <summary>
/// Keeps the schedule in the data folder, one JSON line for each notification, and shows none of them. The file is
/// replaced whole after the frame, and only by a schedule that something was sent to, so that neither a disk that refuses
/// it nor a cancel that is never followed by a new schedule, as at each start, leaves the player without the last one.
/// </summary>
public sealed class LocalNotifications : INotifications
{
    public const string FileName = "notifications.jsonl";

    private readonly HashSet<string> channelIds = [];
    private ImmutableList<string>? lines;

    public void RegisterChannel(NotificationChannel channel) => channelIds.Add(channel.Id);

    /// <summary>As on a phone, what is sent on an unknown channel is dropped.</summary>
    public void Send(string channelId, ScheduledNotification notification)
    {
        if (channelIds.Contains(channelId))
        {
            Change(schedule => schedule.Add(JsonSerializer.Serialize(notification, NotificationJson.Default.ScheduledNotification)));
        }
    }

    /// <summary>Empties the schedule that the next notification sent starts, and leaves the file as it is until then.</summary>
    public void CancelScheduled() => lines = [];

    public void CancelShown()
    {
    }

    private static string PathOfFile => Path.Join(Runtime.Current.DataFolder, FileName);

    private void Change(Func<ImmutableList<string>, ImmutableList<string>> change)
    {
        var schedule = lines = change(lines ?? ReadLines());
        Runtime.Current.Files.WriteApart(
            FileName, () => Encoding.UTF8.GetBytes(string.Concat(schedule.Select(line => line + "\n"))));
    }

    private static ImmutableList<string> ReadLines()
    {
        try
        {
            return File.Exists(PathOfFile) ? [.. File.ReadAllLines(PathOfFile)] : [];
        }
        catch (Exception failure) when (SafeFile.IsRefusal(failure))
        {
            Log.Warning($"Cannot read {FileName}: {failure.Message}");
            return [];
        }
    }
}

/// <summary>The schedule's lines, written by code made when the game is compiled.</summary>
[JsonSerializable(typeof(ScheduledNotification))]
internal sealed partial class NotificationJson : JsonSerializerContext;
