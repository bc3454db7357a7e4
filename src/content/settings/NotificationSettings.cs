/*
 * Registers the notification icons under the framework's path constants and supplies the default
 * re-engagement JSON to the notification manager's settings.
 */
using DavodEdiraz.Notification;

namespace Truffeline.Content;

internal static class NotificationSettings
{
    public static void Register()
    {
        Assets.Register(AndroidLocalPushNotification.SmallIcon, () => Art.Heart);
        Assets.Register(AndroidLocalPushNotification.LargeIcon, () => Art.AppIcon);
        ReengagementNotificationManager.Ship(() => new() { defaultReengagementRemoteConfigJson = Texts.Reengagement });
    }
}
