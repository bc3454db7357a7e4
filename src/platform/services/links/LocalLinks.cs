namespace Truffeline.Platform.Services;

/// <summary>Passes web and mail addresses on to the desktop's opener, if it has one. No other kind leaves the game.</summary>
public sealed class LocalLinks(Action<string>? opener = null) : ILinkOpener
{
    /// <summary>The address last asked for, whether or not it was passed on.</summary>
    public string? LastUrl { get; private set; }

    public void Open(string url)
    {
        LastUrl = url;
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
        {
            opener?.Invoke(address.AbsoluteUri);
        }
        else
        {
            Log.Info($"Nothing on a desktop opens {url}");
        }
    }
}
