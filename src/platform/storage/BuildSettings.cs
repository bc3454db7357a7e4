using System.Text;
using System.Text.Json;

namespace Truffeline.Platform;

/// <summary>What <c>buildsettings.json</c> says. Changing one of the three secrets makes existing saves unreadable.</summary>
public sealed record BuildSettings
{
    public const string FileName = "buildsettings.json";

    private static readonly Lazy<BuildSettings> BesideExecutable = new(() => Load(Path.Join(AppContext.BaseDirectory, FileName)));

    /// <summary>The settings beside the executable.</summary>
    public static BuildSettings Shipped => BesideExecutable.Value;

    public required string PrefsPassword { get; init; }

    public required string PrefsSalt { get; init; }

    public required string StoragePassword { get; init; }

    public string ProductName { get; init; } = "Truffeline";

    public required string ApplicationId { get; init; }

    public required string Version { get; init; }

    public required string TermsUrl { get; init; }

    public required string PrivacyPolicyUrl { get; init; }

    /// <summary>A mail address with <c>{0}</c> in the place of the application id.</summary>
    public required string FeedbackAddress { get; init; }

    public bool Development { get; init; }

    /// <exception cref="InvalidDataException">The file is missing or incomplete; says so in one line.</exception>
    public static BuildSettings Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var json = document.RootElement;
            string Text(string key) => json.TryGetProperty(key, out var value) && value.GetString() is { Length: > 0 } text
                ? text
                : throw new JsonException($"\"{key}\" is missing.");

            return new BuildSettings
            {
                PrefsPassword = Text("prefsPassword"),
                PrefsSalt = Text("prefsSalt"),
                StoragePassword = Text("storagePassword"),
                ApplicationId = Text("applicationId"),
                Version = Text("version"),
                TermsUrl = Text("termsUrl"),
                PrivacyPolicyUrl = Text("privacyPolicyUrl"),
                FeedbackAddress = Text("feedbackAddress"),
                Development = json.TryGetProperty("development", out var flag) && flag.GetBoolean(),
            };
        }
        catch (Exception e) when (SafeFile.IsRefusal(e) || e is JsonException or InvalidOperationException)
        {
            // The parser quotes the text that it stumbled over, which may be a secret.
            string reason = e is JsonException { LineNumber: { } line } ? $"line {line + 1} is not JSON." : e.Message;
            throw new InvalidDataException($"Cannot read {path}: {reason}");
        }
    }

    // Keeps the secrets out of ToString, and so out of the log.
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append(ApplicationId).Append(' ').Append(Version);
        return true;
    }
}
