namespace Truffeline.Platform.Services;

/// <summary>Opens no connection: it serves the pages it was given, and every other address is out of reach.</summary>
public sealed class LocalWeb : StandIn, IWeb
{
    private static readonly WebAnswer Unreachable = new(0, "", "Cannot connect to destination host");

    public Dictionary<string, WebAnswer> Pages { get; } = [];

    public string? LastUrl { get; private set; }

    public Task<WebAnswer> Get(string url)
    {
        LastUrl = url;
        var answer = new TaskCompletionSource<WebAnswer>();
        Answer(succeeded => answer.SetResult(succeeded ? Pages.GetValueOrDefault(url, Unreachable) : Unreachable));
        return answer.Task;
    }
}
