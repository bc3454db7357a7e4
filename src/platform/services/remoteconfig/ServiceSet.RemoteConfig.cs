/*
 * Defaults to the file-based client, which an initialiser can replace.
 */
namespace Truffeline.Platform.Services;

public sealed partial class ServiceSet
{
    public IRemoteConfigClient RemoteConfig { get; init; } = new LocalRemoteConfig();
}
