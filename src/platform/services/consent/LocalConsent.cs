namespace Truffeline.Platform.Services;

/// <summary>Gives a fixed finding. Where that calls for the form, the form is agreed to unseen.</summary>
public sealed class LocalConsent : StandIn, IConsentService
{
    /// <summary>What an update finds.</summary>
    public ConsentNeed Finding { get; set; } = ConsentNeed.NotRequired;

    public ConsentNeed Status { get; private set; }

    public void Update(bool isUnderAge, Action<string?> done) => Answer(succeeded =>
    {
        Status = succeeded ? Finding : Status;
        done(succeeded ? null : "The consent information could not be updated.");
    });

    public void ShowFormIfRequired(Action<string?> dismissed) => Answer(succeeded =>
    {
        Status = succeeded && Status == ConsentNeed.Required ? ConsentNeed.Obtained : Status;
        dismissed(succeeded ? null : "The consent form could not be shown.");
    });

    public void Reset() => Status = ConsentNeed.Unknown;
}
