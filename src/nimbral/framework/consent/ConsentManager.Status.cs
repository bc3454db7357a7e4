namespace DavodEdiraz.Consent;

public sealed partial class ConsentManager
{
    /// <summary>What the consent-management platform has found out about this user.</summary>
    public enum ConsentManagementPlatformStatus
    {
        Undefined = 0,
        NotRequired = 1,
        Obtained = 2,
    }
}
