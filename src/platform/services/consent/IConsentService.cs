namespace Truffeline.Platform.Services;

/// <summary>The consent-management platform. Its answers, an error text or null, may come on any thread.</summary>
public interface IConsentService
{
    ConsentNeed Status { get; }

    /// <summary>Finds out the <see cref="Status"/>.</summary>
    void Update(bool isUnderAge, Action<string?> done);

    void ShowFormIfRequired(Action<string?> dismissed);

    /// <summary>Forgets the player's choice.</summary>
    void Reset();
}

public enum ConsentNeed
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
