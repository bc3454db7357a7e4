using Truffeline.Platform.Services;

namespace DavodEdiraz.UI;

/// <summary>Keeps a rectangle's anchors within the part of the screen that no notch or system bar covers.</summary>
public sealed class SafeAreaBounds : Behaviour
{
    /// <summary>The rectangle to fit; the node's own when there is none.</summary>
    public UiRect? _container;

    // Every fit starts from the anchors as first seen, or turning the screen would only ever shrink the rectangle.
    private Vector2? anchorMin;
    private Vector2? anchorMax;

    public UiRect container => _container ??= Node.Get<UiRect>();

    public void ApplySafeArea()
    {
        var safe = Runtime.Current.Services.Device.SafeArea;
        var (low, high) = (safe.Min / Display.Size, safe.Max / Display.Size);
        container.AnchorMin = Vector2.Clamp(anchorMin ??= container.AnchorMin, low, high);
        container.AnchorMax = Vector2.Clamp(anchorMax ??= container.AnchorMax, low, high);
    }

    public void OnChangeOrientation(DeviceOrientation orientation) => ApplySafeArea();

    protected override void OnStart()
    {
        ApplySafeArea();
        if (ApplicationStatusDetector.IsOrientationRotatable())
        {
            ApplicationStatusDetector.Instance.OnChangeOrientation += OnChangeOrientation;
        }
    }

    protected override void OnDestroy()
    {
        if (ApplicationStatusDetector.IsInstantiated())
        {
            ApplicationStatusDetector.Instance.OnChangeOrientation -= OnChangeOrientation;
        }
    }
}

/// <summary>Marks a node that shows the safe area.</summary>
public sealed class SafeAreaViewer : Behaviour;
