namespace Truffeline.Platform.Services;

/// <summary>Passes the window off as an Android 13 phone held upright.</summary>
public sealed class LocalDevice : IDevice
{
    private const float PhoneDiagonalInches = 5.5f;

    private float? dpi;
    private Rect? safeArea;

    public DevicePlatform Platform { get; set; } = DevicePlatform.Android;

    public string OperatingSystem { get; set; } = "Android OS 13 / API-33";

    public string Model { get; set; } = "Desktop";

    public bool IsEditor { get; set; }

    public string Language { get; set; } = "en";

    public string Region { get; set; } = "US";

    /// <summary>Unless it is set, whatever makes the window the size of a phone.</summary>
    public float Dpi
    {
        get => dpi ?? Display.Size.Length() / PhoneDiagonalInches;
        set => dpi = value;
    }

    /// <summary>Unless it is set, the whole window.</summary>
    public Rect SafeArea
    {
        get => safeArea ?? new Rect(Vector2.Zero, Display.Size);
        set => safeArea = value;
    }

    public DeviceOrientation Orientation { get; set; } = DeviceOrientation.Portrait;

    public IReadOnlyCollection<DeviceOrientation> AllowedOrientations { get; set; } = [DeviceOrientation.Portrait];

    public bool IsOnline { get; set; }
}
