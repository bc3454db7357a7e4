/*
 * Defaults notifications, permissions and push messages to local versions, which can be replaced
 * only during initialisation.
 */
namespace Truffeline.Platform.Services;

public sealed partial class ServiceSet
{
    public INotifications Notifications { get; init; } = new LocalNotifications();

    public IPermissions Permissions { get; init; } = new LocalPermissions();

    public IPushMessaging Push { get; init; } = new LocalPushMessaging();
}
