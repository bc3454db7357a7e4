using DavodEdiraz.UI;

namespace DavodEdiraz.Consent;

/// <summary>Gives the dialog before the consent form its phone or its tablet layout, each time it opens.</summary>
public sealed class PreCPMDialogLayout : Behaviour
{
    private const float TabletInches = 6.2f;

    public required RectTranformValuesContainer rects;
    public List<Picture> roundeds = [];
    public List<Label> texts = [];

    public void UpdateLayout()
    {
        var (layout, fontSize, cornerDensity) =
            ScreenUtility.GetDisplayInchSize() < TabletInches ? ("Mobile", 40, 1f) : ("Tablet", 32, 1.5f);
        rects.ApplyRectTransform(layout);
        texts.ForEach(text => text.FontSize = fontSize);
        roundeds.ForEach(image => image.BorderScale = 1 / cornerDensity);
    }

    protected override void OnEnable() => UpdateLayout();
}
