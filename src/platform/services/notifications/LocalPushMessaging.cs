namespace Truffeline.Platform.Services;

/// <summary>Has no server: it receives only what it is handed.</summary>
public sealed class LocalPushMessaging : StandIn, IPushMessaging
{
    public event EventHandler<string>? TokenReceived;

    public event EventHandler<PushMessage>? MessageReceived;

    public void Receive(string token) => Raise(() => TokenReceived?.Invoke(this, token));

    public void Receive(PushMessage message) => Raise(() => MessageReceived?.Invoke(this, message));
}
