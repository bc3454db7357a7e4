namespace Truffeline.Platform.Services;

/// <summary>The client for messages pushed by a server. Its events may come on any thread.</summary>
public interface IPushMessaging
{
    event EventHandler<string>? TokenReceived;

    event EventHandler<PushMessage>? MessageReceived;
}

public sealed record PushMessage(string From, Uri? Link, IReadOnlyDictionary<string, string> Data, PushNotice? Notification);

public sealed record PushNotice(string Title, string Body, string? AndroidChannelId);
