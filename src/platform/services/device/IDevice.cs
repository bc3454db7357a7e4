namespace Truffeline.Platform.Services;

/// <summary>What the phone says about itself.</summary>
public interface IDevice
{
    DevicePlatform Platform { get; }

    /// <summary>The system's name and version, such as "Android OS 13 / API-33".</summary>
    string OperatingSystem { get; }

    /// <summary>The maker's name for the device.</summary>
    string Model { get; }

    /// <summary>True in a preview, where the framework simulates the phone's services or leaves them out.</summary>
    bool IsEditor { get; }

    /// <summary>Two lower-case letters.</summary>
    string Language { get; }

    /// <summary>Two upper-case letters.</summary>
    string Region { get; }

    /// <summary>Pixels of the <see cref="Display"/> per inch; 0 when unknown.</summary>
    float Dpi { get; }

    /// <summary>The part of the <see cref="Display"/> that no notch or system bar covers.</summary>
    Rect SafeArea { get; }

    DeviceOrientation Orientation { get; }

    /// <summary>The orientations to which the screen may turn.</summary>
    IReadOnlyCollection<DeviceOrientation> AllowedOrientations { get; }

    bool IsOnline { get; }
}

public enum DevicePlatform
{
    DesktopEditor = 7,
    IPhone = 8,
    Android = 11,
}

public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}
