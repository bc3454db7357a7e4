/*
 * Schedules and cancels Android notifications through the platform's notification service. Init
 * has to come first: it registers the channel that notifications are sent to, then raises a flag
 * that the manager waits for before it loads its set. Sending and cancelling read the manager's
 * switch at each call and do nothing while it is off.
 */
using Truffeline.Platform.Services;

namespace DavodEdiraz.Notification;

public sealed class AndroidLocalPushNotification : ILocalPushNotification
{
    public const string ChannelId = "CHANEL_ID";
    public const string ChannelName = "AndroidNotificationChannelName";
    public const string ChannelDescription = "AndroidNotificationChannelDescription";
    public const string SmallIcon = "ic_stat_notify_small";
    public const string LargeIcon = "ic_stat_notify_large";

    private const string Permission = "android.permission.POST_NOTIFICATIONS";

    private bool initializedLocalPushNotification;

    public bool UseNotifications => ReengagementNotificationManager.Instance.UseNotifications;

    private static INotifications Center => Runtime.Current.Services.Notifications;

    private static DateTime Now => Runtime.Current.Clock.GetLocalNow().DateTime;

    public void Init()
    {
        // From Android 8 on, a notification whose channel has not been registered is not shown.
        Center.RegisterChannel(new NotificationChannel(ChannelId, ChannelName, ChannelDescription, NotificationImportance.High));
        Log.Info($"Registered the notification channel {ChannelId}.");
        if (UseNotifications)
        {
            Runtime.Current.Services.Permissions.Request(Permission, answer => Log.Info($"Permission{answer}"));
        }

        // The flag says that the channel is registered, not that permission was granted; the
        // player's answer only reaches the log.
        initializedLocalPushNotification = true;
    }

    public bool InitializedLocalPushNotification() => initializedLocalPushNotification;

    public void AllClear()
    {
        if (UseNotifications)
        {
            Center.CancelScheduled();
            Log.Info("Cancelled the scheduled notifications.");
            Center.CancelShown();
            Log.Info("Cancelled the shown notifications.");
        }
    }

    public void SetNotification(string title, string message, int badgeCount, long elapsedTime)
    {
        if (UseNotifications)
        {
            var fireTime = Now.AddSeconds(elapsedTime);
            Center.Send(ChannelId, new ScheduledNotification(fireTime, title, message, badgeCount, SmallIcon, LargeIcon));
            Log.Info($"Scheduled a notification for {fireTime:s}: {title} / {message}");
        }
    }

    /// <summary>
    /// Passes through whole seconds, so the fire time can shift by about half a second: 90.4
    /// seconds ahead becomes 90.
    /// </summary>
    public void SetNotification(string title, string message, int badgeCount, DateTime dateTime) =>
        SetNotification(title, message, badgeCount, (long)Math.Round((dateTime - Now).TotalSeconds));
}
