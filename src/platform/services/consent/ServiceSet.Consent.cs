/*
 * Adds the consent and tracking services, with local ones by default.
 */
namespace Truffeline.Platform.Services;

public sealed partial class ServiceSet
{
    public IConsentService Consent { get; init; } = new LocalConsent();

    public ITrackingPermission Tracking { get; init; } = new LocalTrackingPermission();
}
