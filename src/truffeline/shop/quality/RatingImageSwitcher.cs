/// <summary>One star of the quality bar.</summary>
public sealed class RatingImageSwitcher : Behaviour
{
    public required List<ImageSwitcher> images;
    public List<Label> texts = [];
    public Color onTextColor = Color.White;
    public Color offTextColor = Color.White;
    public float expandRate = 1.2f;
    public float expandTime = 0.25f;

    private Vector3 defaultScale;

    /// <summary>
    /// Has to run before SetOn, which swells from the scale recorded here. QualityBar calls it once
    /// for each star, then SetOff whenever the bar is shown and SetOn when the score reaches the
    /// star's border.
    /// </summary>
    public void Init()
    {
        images.ForEach(image => image.Init(isOn: false));
        TintTexts(offTextColor);
        defaultScale = Node.LocalScale;
    }

    public void SetOff()
    {
        images.ForEach(image => image.SwitchOff());
        TintTexts(offTextColor);
    }

    public void SetOn()
    {
        images.ForEach(image => image.SwitchOn());
        TintTexts(onTextColor);
        // Uses the recorded scale and not the present one, so a star caught in mid-swell does not
        // pass on its enlarged size.
        Node.Swell(defaultScale, expandRate, expandTime);
    }

    private void TintTexts(Color color) => texts.ForEach(text => text.Color = color);
}
