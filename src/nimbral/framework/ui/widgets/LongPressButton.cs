/*
 * Adds up frame time while pressed and raises onLongPress once the sum reaches the interval; an
 * earlier release stops the count.
 */
namespace DavodEdiraz.UI;

/// <summary>Fires once when it has been held for a second.</summary>
public sealed class LongPressButton : UiBehaviour, IPressListener
{
    private bool isPressed;
    private float pressedTime;

    public event Action? onLongPress;

    public void OnPress(UiPointer pointer) => (isPressed, pressedTime) = (true, 0);

    public void OnRelease(UiPointer pointer) => isPressed = false;

    protected override void OnFrame()
    {
        if (isPressed && (pressedTime += GameTime.Delta) >= InputUtility.LongPressInterval)
        {
            // Cleared before the event, so holding on does not fire again until the next press.
            isPressed = false;
            onLongPress?.Invoke();
        }
    }
}
