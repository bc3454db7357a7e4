namespace Truffeline.Platform.Services;

/// <summary>An iPhone's permission to track, and the two system dialogs about it. They answer on the main thread.</summary>
public interface ITrackingPermission
{
    /// <summary>"NotDetermined", "Authorized", "Denied" or "Restricted".</summary>
    string Status { get; }

    void Explain(TrackingExplanation explanation, Action continued);

    void Request(Action closed);
}

public sealed record TrackingExplanation(
    string Title, string Description, string Terms, string Privacy, string Continue, string TermsUrl, string PrivacyUrl);
