namespace DavodEdiraz.Consent;

/// <summary>One ad network's own record of consent. As it stands, it is that of a network that needs none.</summary>
public class ConsentChecker
{
    protected const int Insensitive = -1;
    protected const int Untested = 0;
    protected const int Sensitive = 1;

    public enum Status
    {
        Insensitive = 0,
        Consented = 1,
        Denied = 2,
        Unknown = 3,
        Failed = 4,
    }

    public virtual void Init(TimeSpan timeout, Action<Status> inited) => inited((Status)GetConsent());

    public virtual void SetConsentedAll()
    {
    }

    public virtual void Reset()
    {
    }

    public virtual int GetSensitivity() => Insensitive;

    /// <summary>A <see cref="Status"/>, as it is stored.</summary>
    public virtual int GetConsent() => (int)Status.Insensitive;

    public bool ShouldShowIndicator() => GetSensitivity() switch
    {
        Untested => true,
        Sensitive => (Status)GetConsent() is Status.Denied or Status.Unknown,
        _ => false,
    };

    public bool IsDecided() => !ShouldShowIndicator();
}
