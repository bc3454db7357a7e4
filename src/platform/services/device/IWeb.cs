namespace Truffeline.Platform.Services;

public interface IWeb
{
    /// <summary>An HTTP GET. The task never faults: whatever went wrong is in the answer.</summary>
    Task<WebAnswer> Get(string url);
}

/// <param name="Status">The HTTP status, or 0 when no server answered.</param>
/// <param name="Error">Null on success; set for an error status too.</param>
public sealed record WebAnswer(int Status, string Text, string? Error = null);
