/*
 * Turns the durations and patterns of the base class into Android VibrationEffect objects with a
 * chosen amplitude. Init reads the system's API level and fetches the classes it offers; below
 * level 26 there are no effects, and the vibrator reports itself unsupported. Vibrate plays
 * effects from a cache, while the public Create methods build one, play it and dispose of it.
 */
using Truffeline.Platform.Services;
using static DavodEdiraz.Vibration.VibrationManager;

namespace DavodEdiraz.Vibration;

/// <summary>Plays the plain vibrator's timings as effects of a gentle amplitude, where the system has effects.</summary>
public sealed class AndroidVibratorAdvanced : AndroidVibrator
{
    /// <summary>
    /// Android's scale for amplitudes runs from 1 to 255.
    /// </summary>
    public const int Amplitude = 45;

    private const int MinSdkForAdvanced = 26;
    private const int MinSdkForAttributes = 33;

    // Stirring and pouring vibrate many times a second, so each type's effect is made once.
    private readonly Dictionary<VibrationType, IAndroidObject?> effects = [];

    private int sdk;
    private IAndroidObject? effector;
    private IAndroidObject? attribute;

    public override void Init()
    {
        // Must run first: it finds the vibrator service, and it sets IsSupported by that service
        // alone, which the last line here replaces with the stricter test.
        base.Init();
        var bridge = Runtime.Current.Services.Android;
        using (var version = bridge.Class("android.os.Build$VERSION"))
        {
            sdk = version.Field<int>("SDK_INT");
        }

        if (sdk >= MinSdkForAdvanced)
        {
            effector = bridge.Class("android.os.VibrationEffect");
        }

        if (sdk >= MinSdkForAttributes)
        {
            using var attributes = bridge.Class("android.os.VibrationAttributes");
            attribute = attributes.Call<IAndroidObject>("createForUsage", attributes.Field<int>("USAGE_MEDIA"));
        }

        IsSupported = vibrator != null && effector != null;
    }

    public override bool Vibrate(VibrationType type)
    {
        if (!IsSupported)
        {
            return false;
        }

        // A type without an effect is stored as null, so it too is looked up only once.
        if (!effects.TryGetValue(type, out var effect))
        {
            effect = effects[type] = EffectOf(type);
        }

        if (effect != null)
        {
            Play(effect);
        }

        return true;
    }

    public void CreateOneShot(long milliseconds, int amplitude = Amplitude) =>
        CreateVibrationEffect("createOneShot", [milliseconds, amplitude]);

    public void CreateWaveform(long[] timings, int repeat) => CreateWaveform(timings, AmplitudesOf(timings), repeat);

    public void CreateWaveform(long[] timings, int[] amplitudes, int repeat) =>
        CreateVibrationEffect("createWaveform", [timings, amplitudes, repeat]);

    /// <summary>Makes an effect with one of the system's factory functions and plays it.</summary>
    public void CreateVibrationEffect(string function, object[] args)
    {
        // This effect is not in the cache, so it is disposed of here; cached ones must stay alive
        // for the next Vibrate.
        using var effect = Make(function, [.. args]);
        Play(effect);
    }

    /// <summary>
    /// Gives one amplitude per timing, 0 for the waits at even positions: [0, 15, 60, 15] becomes
    /// [0, 45, 0, 45].
    /// </summary>
    private static int[] AmplitudesOf(long[] timings) => [.. timings.Select((_, i) => i % 2 == 0 ? 0 : Amplitude)];

    private IAndroidObject? EffectOf(VibrationType type) =>
        DurationOf(type) is { } duration ? Make("createOneShot", duration, Amplitude)
        : PatternOf(type) is { } pattern ? Make("createWaveform", pattern, AmplitudesOf(pattern), NoRepeat)
        : null;

    /// <summary>
    /// Requires an Init that found the effect class, since effector is null until then. Vibrate
    /// ensures this by testing IsSupported; the Create methods leave it to their caller.
    /// </summary>
    private IAndroidObject Make(string function, params ReadOnlySpan<object?> args) =>
        effector!.Call<IAndroidObject>(function, args);

    private void Play(IAndroidObject effect)
    {
        if (sdk > MinSdkForAttributes)
        {
            vibrator!.Call("vibrate", effect, attribute);
        }
        else
        {
            vibrator!.Call("vibrate", effect);
        }
    }
}
