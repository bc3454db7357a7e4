/*
 * Manages the life of the iOS feedback generators: instantiated when the component is created,
 * triggered on request, released when it is destroyed. One live instance is kept in a slot of the
 * current runtime, and Instance adds one to the active scene when there is none. The public
 * generator methods all end in Drive, which logs if asked and calls the platform only on an
 * iPhone. The settings in usedFeedbackTypes decide which types count as in use.
 */
using Truffeline.Platform.Services;

namespace DavodEdiraz.Vibration;

/// <summary>Keeps the iOS feedback generators that are in use, for as long as the process lives.</summary>
public class iOSHapticFeedback : Behaviour
{
    public iOSFeedbackTypeSettings usedFeedbackTypes = new();
    public bool debug;

    /// <summary>
    /// Stays false on a duplicate that OnCreate turns away, so that its OnDestroy does not release
    /// generators belonging to the live instance.
    /// </summary>
    private bool feedbackGeneratorsSetUp;

    /// <summary>
    /// Drive hands these numbers to the platform, and VibrationType uses the same ones from 0 to 6.
    /// </summary>
    public enum iOSFeedbackType
    {
        SelectionChange = 0,
        ImpactLight = 1,
        ImpactMedium = 2,
        ImpactHeavy = 3,
        Success = 4,
        Warning = 5,
        Failure = 6,
        None = 7,
    }

    public static iOSHapticFeedback Instance
    {
        get
        {
            // The slot may still hold a destroyed component, so being non-null is not enough.
            if (_instance is { IsAlive: true } existing)
            {
                return existing;
            }

            Log.Warning("No iOS Haptic Feedback instance available. Creating one.");
            return Scenes.Active.Add("iOS Haptic Feedback").Add(new iOSHapticFeedback());
        }
    }

    /// <summary>
    /// Returned by reference, so that the assignment in OnCreate writes into the runtime's slot.
    /// </summary>
    private static ref iOSHapticFeedback? _instance => ref Runtime.Current.Get<Slot>().Instance;

    // The three notifications share one generator, which goes by the first of them.
    private IEnumerable<iOSFeedbackType> GeneratorsInUse =>
        Enum.GetValues<iOSFeedbackType>().Where(type => type <= iOSFeedbackType.Success && IsInUse(type));

    /// <summary>
    /// Tests the platform only, not whether the device has haptic hardware.
    /// </summary>
    public bool IsSupported() => PlatformUtility.IsTargetPlatform(DevicePlatform.IPhone);

    public virtual void Trigger(iOSFeedbackType type) => TriggerIfInUse(type, advanced: false);

    public void InstantiateFeedbackGenerator(iOSFeedbackType type) => Drive(GeneratorStep.Instantiate, type);

    public void PrepareFeedbackGenerator(iOSFeedbackType type) => Drive(GeneratorStep.Prepare, type);

    public void TriggerFeedbackGenerator(iOSFeedbackType type, bool advanced) => Drive(GeneratorStep.Trigger, type, advanced);

    public void ReleaseFeedbackGenerator(iOSFeedbackType type) => Drive(GeneratorStep.Release, type);

    protected override void OnCreate()
    {
        if (_instance is { IsAlive: true })
        {
            Log.Warning("There is already an instance of iOSHapticFeedback.");
            // Destroys the whole node with everything on it, not just this component.
            Node.Destroy();
            return;
        }

        // Without this the node would go with its scene, and the generators with it.
        Node.OutliveScenes();
        _instance = this;
        foreach (var type in GeneratorsInUse)
        {
            InstantiateFeedbackGenerator(type);
        }

        feedbackGeneratorsSetUp = true;
    }

    protected override void OnDestroy()
    {
        foreach (var type in feedbackGeneratorsSetUp ? GeneratorsInUse : [])
        {
            ReleaseFeedbackGenerator(type);
        }
    }

    /// <summary>
    /// A type switched off in the settings logs an error and plays nothing.
    /// </summary>
    protected void TriggerIfInUse(iOSFeedbackType type, bool advanced)
    {
        if (IsInUse(type))
        {
            TriggerFeedbackGenerator(type, advanced);
        }
        else
        {
            Log.Error("You cannot trigger a feedback generator without instantiating it first");
        }
    }

    /// <summary>
    /// With only NotificationWarning set, Success and Failure count as in use too, since the three
    /// share a generator. None falls to the default and is never in use.
    /// </summary>
    private bool IsInUse(iOSFeedbackType type) => type switch
    {
        iOSFeedbackType.SelectionChange => usedFeedbackTypes.SelectionChange,
        iOSFeedbackType.ImpactLight => usedFeedbackTypes.ImpactLight,
        iOSFeedbackType.ImpactMedium => usedFeedbackTypes.ImpactMedium,
        iOSFeedbackType.ImpactHeavy => usedFeedbackTypes.ImpactHeavy,
        iOSFeedbackType.Success or iOSFeedbackType.Warning or iOSFeedbackType.Failure => usedFeedbackTypes.Notifications,
        _ => false,
    };

    private void Drive(GeneratorStep step, iOSFeedbackType type, bool advanced = false)
    {
        // Logging comes before the platform check, so the steps can be followed on other platforms
        // too.
        if (debug)
        {
            var mode = step == GeneratorStep.Trigger ? $", advanced mode: {advanced}" : "";
            Log.Info($"{step} iOS feedback generator {type}{mode}");
        }

        if (IsSupported())
        {
            Runtime.Current.Services.Vibrator.DriveGenerator(step, (int)type, advanced);
        }
    }

    public sealed class iOSFeedbackTypeSettings
    {
        public bool SelectionChange = true;
        public bool ImpactLight = true;
        public bool ImpactMedium = true;
        public bool ImpactHeavy = true;
        public bool NotificationSuccess = true;
        public bool NotificationWarning = true;
        public bool NotificationFailure = true;

        /// <summary>
        /// One flag is enough to need the shared generator.
        /// </summary>
        public bool Notifications => NotificationSuccess || NotificationWarning || NotificationFailure;
    }

    private sealed class Slot
    {
        public iOSHapticFeedback? Instance;
    }
}

public sealed class iOSHapticFeedbackAdvanced : iOSHapticFeedback
{
    /// <summary>
    /// Keeps the in-use check of the base class and differs only in the flag passed to the
    /// platform.
    /// </summary>
    public override void Trigger(iOSFeedbackType type) => TriggerIfInUse(type, advanced: true);
}
