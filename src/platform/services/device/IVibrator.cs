namespace Truffeline.Platform.Services;

/// <summary>The vibration that needs no Android bridge: the handset's one fixed buzz, and the iOS haptic generators.</summary>
public interface IVibrator
{
    void Buzz();

    void DriveGenerator(GeneratorStep step, int generator, bool advanced = false);
}

public enum GeneratorStep
{
    Instantiate,
    Prepare,
    Trigger,
    Release,
}
