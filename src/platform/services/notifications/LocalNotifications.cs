using System.Text.Json;

namespace Truffeline.Platform.Services;

/// <summary>Keeps the schedule in the data folder, one JSON line for each notification, and shows none of them.</summary>
public sealed class LocalNotifications : INotifications
{
    public const string FileName = "notifications.jsonl";

    private readonly HashSet<string> channelIds = [];

    public void RegisterChannel(NotificationChannel channel) => channelIds.Add(channel.Id);

    /// <summary>As on a phone, what is sent on an unknown channel is dropped.</summary>
    public void Send(string channelId, ScheduledNotification notification)
    {
        if (channelIds.Contains(channelId))
        {
            Change(path => File.AppendAllLines(path, [JsonSerializer.Serialize(notification)]));
        }
    }

    public void CancelScheduled() => Change(File.Delete);

    public void CancelShown()
    {
    }

    private static void Change(Action<string> change)
    {
        try
        {
            change(Path.Join(Runtime.Current.DataFolder, FileName));
        }
        catch (Exception failure) when (SafeFile.IsRefusal(failure))
        {
            Log.Warning($"Cannot update {FileName}: {failure.Message}");
        }
    }
}
