/// <summary>Tints a picture in one of two colours.</summary>
public sealed class ImageColorSwitcher : Behaviour
{
    public required Color onColor;
    public required Color offColor;
    public required Picture image;

    private bool isOn;

    public void Init(bool isOn) => Show(isOn);

    public void SwitchOn() => Show(true);

    public void SwitchOff() => Show(false);

    public void Switch() => Show(!isOn);

    /// <summary>
    /// State and tint are set together here, so Switch, which negates the state, always turns to
    /// the colour not last shown.
    /// </summary>
    private void Show(bool on)
    {
        isOn = on;
        image.Color = on ? onColor : offColor;
    }
}
