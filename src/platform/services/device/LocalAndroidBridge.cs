/*
 * Imitates Android objects with handles that hold little more than a class name. A call or field
 * read on a handle passes through Reach and then goes to the bridge, which looks up the pair of
 * class and member and throws if it is not listed. Objects come back as new handles, counted until
 * they are released. Vibrations go on to the local vibrator and data-processing options to the
 * analytics journal; other answers come from the settable properties, the runtime or fixed values.
 */
namespace Truffeline.Platform.Services;

/// <summary>Plays the few Android classes that the framework calls. Any other member throws, as on a phone.</summary>
public sealed class LocalAndroidBridge : IAndroidBridge
{
    /// <summary>
    /// The dollar signs mark nested classes, as Java's class lookup by name requires.
    /// </summary>
    private const string ThreadPolicyBuilder = "android.os.StrictMode$ThreadPolicy$Builder";
    private const string Metrics = "android.util.DisplayMetrics";
    private const string TimeZones = "android.icu.util.TimeZone";
    private const string NetworkPolicy = "android.security.NetworkSecurityPolicy";
    /// <summary>
    /// Android's density is 1 at this many dots per inch, so a screen of 400 dpi has a density of
    /// 2.5.
    /// </summary>
    private const float BaselineDpi = 160;

    /// <summary>
    /// Decides whether getInstallSourceInfo exists: at 29 it throws as a missing method, and at 30
    /// it yields a handle.
    /// </summary>
    public int ApiLevel { get; set; } = 33;

    /// <summary>
    /// When false, asking the activity for the vibrator gives null rather than an exception.
    /// </summary>
    public bool HasVibrator { get; set; } = true;

    public string? Installer { get; set; } = "com.example.store";

    /// <summary>Unless it is set, the zone of the runtime's clock.</summary>
    public string? TimeZone { get; set; }

    /// <summary>The application's default shared preferences: strings and ints.</summary>
    public Dictionary<string, object> Preferences { get; } = [];

    /// <summary>The names of the methods and fields that are to throw.</summary>
    public HashSet<string> FailingMembers { get; } = [];

    /// <summary>How many handles have been handed out and not released.</summary>
    public int OpenHandles { get; private set; }

    public IAndroidObject Class(string name) => Open(name);

    public IAndroidObject New(string className) => Open(className);

    /// <summary>
    /// Does nothing when the runtime's vibrator is of another type.
    /// </summary>
    private static void Drive(Pulse pulse) => (Runtime.Current.Services.Vibrator as LocalVibrator)?.Play(pulse);

    /// <summary>
    /// Picks the overload of vibrate by the exact types of the arguments: a long 50 gives a plain
    /// pulse of 50, but an int 50 matches nothing and throws. The int after a pattern is required
    /// but not used. A second handle marks the effect as a media effect and contributes nothing
    /// else.
    /// </summary>
    private static Pulse PulseOf(ReadOnlySpan<object?> arguments) => arguments switch
    {
        [long duration] => new Pulse(PulseKind.Plain, [duration]),
        [long[] pattern, int] => new Pulse(PulseKind.Plain, pattern),
        [Handle effect] => effect.Pulse,
        [Handle effect, Handle] => effect.Pulse with { Kind = PulseKind.MediaEffect },
        _ => throw new MissingMethodException("Vibrator", "vibrate"),
    };

    /// <summary>
    /// Handles are created only here, which keeps the count right. Those that are not vibration
    /// effects carry an empty pulse.
    /// </summary>
    private Handle Open(string className, Pulse pulse = default)
    {
        OpenHandles++;
        return new Handle(this, className, pulse);
    }

    /// <summary>
    /// Field&lt;T&gt; unboxes the result, so its type must match exactly: int for SDK_INT, float
    /// for density. Reading currentActivity opens a new handle each time, and each has to be
    /// released.
    /// </summary>
    private object? Field(string className, string name) => (className, name) switch
    {
        (IAndroidBridge.PlayerClass, "currentActivity") => Open("Activity"),
        ("android.os.Build$VERSION", "SDK_INT") => ApiLevel,
        ("android.os.VibrationAttributes", "USAGE_MEDIA") => 19,
        (Metrics, "density") => Runtime.Current.Services.Device.Dpi / BaselineDpi,
        (Metrics, "widthPixels") => Display.Width,
        (Metrics, "heightPixels") => Display.Height,
        _ => throw new MissingFieldException(className, name),
    };

    /// <summary>
    /// Handles the methods that act and return nothing; those that return a value are left to Ask.
    /// </summary>
    private object? Call(string className, string method, ReadOnlySpan<object?> arguments)
    {
        switch (className, method)
        {
            case ("Vibrator", "vibrate"):
                Drive(PulseOf(arguments));
                return null;
            case ("Vibrator", "cancel"):
                Drive(new Pulse(PulseKind.Cancel, []));
                return null;
            case (ISocialService.AdSettingsClass, "setDataProcessingOptions"):
                // The arguments are copied because a span cannot be boxed as a detail's value.
                AnalyticsJournal.Write("social", "dataProcessing", ("arguments", arguments.ToArray()));
                return null;
            // Accepted without effect. The metrics need no filling in, as Field works them out
            // when they are read.
            case ("android.os.StrictMode", "setThreadPolicy") or ("Display", "getMetrics"):
                return null;
            default:
                return Ask(className, method, arguments);
        }
    }

    /// <summary>
    /// Preferences give the stored value or else the caller's default: getInt("level", 1) gives 1
    /// until "level" is stored. A stored value of the wrong type fails only in the caller's cast.
    /// The guards on the vibration effects check argument types, so a mismatch ends in the same
    /// exception as an unknown method. Each step of a thread policy builder returns a new handle,
    /// so a chain of calls leaves several to release.
    /// </summary>
    private object? Ask(string className, string method, ReadOnlySpan<object?> arguments) => (className, method) switch
    {
        ("Activity", "getApplicationContext") => Open("Context"),
        ("Activity", "getSystemService") => HasVibrator && arguments is ["vibrator"] ? Open("Vibrator") : null,
        ("Activity", "getWindowManager") => Open("WindowManager"),
        ("WindowManager", "getDefaultDisplay") => Open("Display"),
        ("Context", "getPackageName") => Runtime.Current.Build.ApplicationId,
        ("Context", "getPackageManager") => Open("PackageManager"),
        ("PackageManager", "getInstallSourceInfo") when ApiLevel >= 30 => Open("InstallSourceInfo"),
        ("PackageManager", "getInstallerPackageName") or ("InstallSourceInfo", "getInitiatingPackageName") => Installer,
        ("android.preference.PreferenceManager", "getDefaultSharedPreferences") => Open("SharedPreferences"),
        ("SharedPreferences", "getString" or "getInt") => Preferences.GetValueOrDefault((string)arguments[0]!) ?? arguments[1],
        (TimeZones, "getDefault") or (NetworkPolicy, "getInstance") => Open(className),
        (TimeZones, "getID") => TimeZone ?? Runtime.Current.Clock.LocalTimeZone.Id,
        (NetworkPolicy, "isCleartextTrafficPermitted") => false,
        (ThreadPolicyBuilder, "detectNetwork" or "penaltyLog") => Open(className),
        (ThreadPolicyBuilder, "build") => Open("ThreadPolicy"),
        ("android.os.VibrationAttributes", "createForUsage") => Open(className),
        ("android.os.VibrationEffect", "createOneShot") when arguments is [long duration, int amplitude] =>
            Open(className, new Pulse(PulseKind.Effect, [duration], [amplitude])),
        ("android.os.VibrationEffect", "createWaveform") when arguments is [long[] timings, int[] amplitudes, int] =>
            Open(className, new Pulse(PulseKind.Effect, timings, amplitudes)),
        _ => throw new MissingMethodException(className, method),
    };

    /// <summary>
    /// Keeps its class name and pulse for life; other state is read from the bridge at each call,
    /// so changed settings affect handles already open.
    /// </summary>
    private sealed class Handle(LocalAndroidBridge bridge, string className, Pulse pulse) : IAndroidObject
    {
        private bool isReleased;

        public Pulse Pulse => pulse;

        public object? Call(string method, params ReadOnlySpan<object?> arguments) =>
            Reach(method).Call(className, method, arguments);

        public object? Field(string name) => Reach(name).Field(className, name);

        public void Dispose()
        {
            // Releasing a handle twice lowers the count only once.
            bridge.OpenHandles -= isReleased ? 0 : 1;
            isReleased = true;
        }

        private LocalAndroidBridge Reach(string member)
        {
            // Checked first, so a released handle reports that even for a member that is told to
            // fail.
            ObjectDisposedException.ThrowIf(isReleased, this);
            // Matched by member name alone, whatever the class. Class and New do not come through
            // here, so opening a handle cannot be made to fail this way.
            return bridge.FailingMembers.Contains(member)
                ? throw new InvalidOperationException($"{className}.{member} was told to fail.")
                : bridge;
        }
    }
}
