/*
 * Gives the set local defaults for the device, vibrator, Android bridge and web, which an object
 * initialiser can replace.
 */
namespace Truffeline.Platform.Services;

public sealed partial class ServiceSet
{
    public IDevice Device { get; init; } = new LocalDevice();

    public IVibrator Vibrator { get; init; } = new LocalVibrator();

    public IAndroidBridge Android { get; init; } = new LocalAndroidBridge();

    public IWeb Web { get; init; } = new LocalWeb();
}
