/// <summary>The icon of a rated phase, with the face that its rating earned.</summary>
public sealed class RatingIcon : Behaviour
{
    public float iconAppearTime = 1;
    public float faceAppearDelay = 0.25f;
    public float faceAppearTime = 1;
    public required Picture faceImage;
    public required Picture iconImage;

    private Vector3 faceDefaultScale;
    private Vector3 iconDefaultScale;

    /// <summary>
    /// Records the resting scales that Show grows to, so it has to run before PreparateShow sets
    /// them to zero. A second call after that would record zero, and the icon would stay invisible.
    /// </summary>
    public void Init(Sprite icon, Sprite face)
    {
        iconImage.Sprite = icon;
        faceImage.Sprite = face;
        iconDefaultScale = iconImage.Node.LocalScale;
        faceDefaultScale = faceImage.Node.LocalScale;
    }

    public void PreparateShow()
    {
        iconImage.Node.LocalScale = faceImage.Node.LocalScale = Vector3.Zero;
        Node.Active = true;
    }

    public void Show()
    {
        iconImage.Node.ScaleTo(iconDefaultScale, iconAppearTime, Ease.OutBack);
        // The face overlaps the icon: with the defaults it starts at 0.25 seconds and ends at
        // 1.25, while the icon ends at 1.
        new Sequence().Wait(faceAppearDelay).Then(faceImage.Node.ScaleTo(faceDefaultScale, faceAppearTime, Ease.OutBack));
    }
}
