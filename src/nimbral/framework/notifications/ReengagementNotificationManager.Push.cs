/*
 * Logs push messages and the arrival of registration tokens, and does nothing else with them. Init
 * has ListenToPushMessages run once Firebase is active, and the handlers it attaches stay until
 * the application quits. The output goes through ShowLog, so it appears only in development builds
 * with the debug switch on.
 */
using Truffeline.Platform.Services;

namespace DavodEdiraz.Notification;

// Pushed messages are only logged.
public sealed partial class ReengagementNotificationManager
{
    /// <summary>The token is a secret and stays out of the log.</summary>
    public void OnTokenReceived(object? sender, string token) => ShowLog("Received a registration token.");

    public void OnMessageReceived(object? sender, PushMessage e)
    {
        ShowLog("Received a new message");
        // A message may carry data alone, without a notification.
        if (e.Notification is { } notice)
        {
            ShowLog("title: " + notice.Title);
            ShowLog("body: " + notice.Body);
            ShowLogIfPresent("android channel_id: ", notice.AndroidChannelId);
        }

        ShowLogIfPresent("from: ", e.From);
        ShowLogIfPresent("link: ", e.Link?.ToString());
        if (e.Data.Count > 0)
        {
            ShowLog("data:");
        }

        foreach (var (key, value) in e.Data)
        {
            ShowLog($"  {key}: {value}");
        }
    }

    private void ShowLogIfPresent(string caption, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            ShowLog(caption + value);
        }
    }

    private void ListenToPushMessages()
    {
        // Kept in a local so that the quit handler detaches from the same service.
        var push = Runtime.Current.Services.Push;
        push.TokenReceived += OnTokenReceived;
        push.MessageReceived += OnMessageReceived;
        Status.OnQuit += () =>
        {
            push.TokenReceived -= OnTokenReceived;
            push.MessageReceived -= OnMessageReceived;
        };
    }
}
