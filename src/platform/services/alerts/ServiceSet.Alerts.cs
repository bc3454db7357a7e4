/*
 * Adds the alerts, drawn in the window unless an initializer replaces them.
 */
namespace Truffeline.Platform.Services;

public sealed partial class ServiceSet
{
    public IAlerts Alerts { get; init; } = new LocalAlerts();
}
