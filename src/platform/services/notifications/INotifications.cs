namespace Truffeline.Platform.Services;

/// <summary>Notifications that the phone shows by itself, at a set time.</summary>
public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);

    void Send(string channelId, ScheduledNotification notification);

    void CancelScheduled();

    void CancelShown();
}

public enum NotificationImportance
{
    Low,
    Normal,
    High,
}

public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

/// <param name="FireTime">In local time.</param>
public sealed record ScheduledNotification(
    DateTime FireTime, string Title, string Text, int Number, string SmallIcon, string LargeIcon);
