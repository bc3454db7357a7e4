using System.Text.Json.Nodes;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

/// <summary>One line of the analytics journal.</summary>
public sealed record AnalyticsCall(JsonNode Line)
{
    public string Service => (string)Line["service"]!;

    public string Call => (string)Line["call"]!;

    public string? Name => (string?)Line["name"];

    /// <summary>A detail as JSON text; empty when the call has none of that name.</summary>
    public string this[string detail] => Line[detail]?.ToJsonString() ?? "";
}

public static class AnalyticsCallExtensions
{
    /// <summary>What has reached the analytics stand-ins, or one of them, in order and across restarts.</summary>
    public static List<AnalyticsCall> AnalyticsCalls(this Sandbox box, string? service = null, string? call = null)
    {
        box.Runtime.Get<AnalyticsJournal>().Flush();
        var path = Path.Join(box.Folder, AnalyticsJournal.FileName);
        using var reader = new StreamReader(
            File.Exists(path) ? File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite) : Stream.Null);
        return
        [
            .. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => new AnalyticsCall(JsonNode.Parse(line)!))
                .Where(line => line.Service == (service ?? line.Service) && line.Call == (call ?? line.Call)),
        ];
    }
}
