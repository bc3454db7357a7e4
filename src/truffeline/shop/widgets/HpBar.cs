/// <summary>A bar that turns from red through yellow to green as it fills.</summary>
public sealed class HpBar : Behaviour
{
    private const float FullHue = 0.4f;

    public required Slider hpBar;
    public required Picture fillImage;

    private float color_h;

    public void SetHP(float hp)
    {
        hpBar.Value = hp;
        color_h = Math.Clamp(hp, 0, 1) * FullHue;
        var sextant = color_h * 6;
        fillImage.Color = new Color(Math.Clamp(2 - sextant, 0, 1), Math.Min(sextant, 1), Math.Max(sextant - 2, 0));
    }
}
