/*
 * Defaults to a LocalLinks without an opener, which only records addresses.
 */
namespace Truffeline.Platform.Services;

public sealed partial class ServiceSet
{
    public ILinkOpener Links { get; init; } = new LocalLinks();
}
