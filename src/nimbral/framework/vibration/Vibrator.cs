using static DavodEdiraz.Vibration.VibrationManager;

namespace DavodEdiraz.Vibration;

/// <summary>The vibrator of last resort, and the base of the others: every type is the handset's one buzz.</summary>
public class Vibrator
{
    public bool IsSupported { get; protected set; } = true;

    public virtual void Init() => IsSupported = true;

    public virtual bool Vibrate(VibrationType type)
    {
        Runtime.Current.Services.Vibrator.Buzz();
        return true;
    }

    public virtual void Cancel()
    {
    }

    /// <summary>Runs <see cref="Init"/>; a vibrator that cannot reach the platform's reports itself unsupported.</summary>
    internal bool Start()
    {
        try
        {
            Init();
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            IsSupported = false;
        }

        return IsSupported;
    }
}
