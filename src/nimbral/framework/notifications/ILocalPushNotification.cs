namespace DavodEdiraz.Notification;

/// <summary>One platform's way of scheduling notifications.</summary>
public interface ILocalPushNotification
{
    void Init();

    bool InitializedLocalPushNotification();

    /// <summary>Cancels the scheduled notifications and those on show.</summary>
    void AllClear();

    /// <param name="elapsedTime">Seconds from now.</param>
    void SetNotification(string title, string message, int badgeCount, long elapsedTime);

    /// <param name="dateTime">In local time.</param>
    void SetNotification(string title, string message, int badgeCount, DateTime dateTime);
}
