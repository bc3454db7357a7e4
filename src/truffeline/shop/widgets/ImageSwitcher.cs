/// <summary>Shows one of two sprites on its node's picture.</summary>
public sealed class ImageSwitcher : Behaviour
{
    public required Sprite onImage;
    public required Sprite offImage;

    private Picture image = null!;
    private bool isOn;

    /// <summary>
    /// Must run before the switching methods, since it fetches the picture that Show writes to. It
    /// also sets the state from which Switch starts.
    /// </summary>
    public void Init(bool isOn)
    {
        image = Node.Get<Picture>();
        Show(isOn);
    }

    public void SwitchOn() => Show(true);

    public void SwitchOff() => Show(false);

    public void Switch() => Show(!isOn);

    private void Show(bool on)
    {
        isOn = on;
        image.Sprite = on ? onImage : offImage;
    }
}
