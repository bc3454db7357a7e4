/*
 * Draws one star of a rating row in its default, on or off look, and passes pointer events on with
 * the star's index. It does not change its look in answer to a pointer; whoever listens to the
 * events is expected to call TurnOn or TurnOff.
 */
namespace DavodEdiraz.UI;

/// <summary>One star of the rating dialog. Its events carry its index.</summary>
public sealed class RateStar : UiBehaviour, IPressListener, IHoverListener
{
    private const float PopSeconds = 0.5f;
    private const float PopGrowth = 0.1f;

    public int index;
    public required Picture image;
    public Sprite? defaultSprite;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public Color defaultColor = Color.White;
    public Color onColor = Color.White;
    public Color offColor = Color.Black;

    private bool isOn;

    public delegate void RateStarEvent(int index);

    public event RateStarEvent? onPointerDown;

    public event RateStarEvent? onPointerEnter;

    public event RateStarEvent? onPointerExit;

    public event RateStarEvent? onPointerUp;

    public int Index => index;

    public void Reset() => SetSprite(defaultSprite, defaultColor);

    public void SetSprite(Sprite? sprite, Color color) => (image.Sprite, image.Color) = (sprite, color);

    public void TurnOn(bool animate)
    {
        SetSprite(onSprite, onColor);
        // A touch sliding along the row turns lit stars on again and again; without the check on
        // isOn each call would start another pop.
        if (animate && !isOn)
        {
            this.DoOnEveryUpdate(PopSeconds, Pop, EndPop);
        }

        isOn = true;
    }

    public void TurnOff()
    {
        SetSprite(offSprite, offColor);
        isOn = false;
    }

    public void OnPress(UiPointer pointer) => onPointerDown?.Invoke(index);

    public void OnEnter(UiPointer pointer) => onPointerEnter?.Invoke(index);

    public void OnExit(UiPointer pointer) => onPointerExit?.Invoke(index);

    public void OnRelease(UiPointer pointer)
    {
        // The release comes to the star that was pressed, but a touch that slid along the row means the one it ends on.
        if (!pointer.Cancelled && Ui.HitTest(Ui.ToScreen(pointer.Position))?.Find<RateStar>() is { } star)
        {
            // A cancelled release, or one that hits no star, raises nothing, so no score is
            // chosen.
            star.onPointerUp?.Invoke(star.index);
        }
    }

    protected override void OnCreate() => Reset();

    /// <summary>
    /// Restores the size in case the star is disabled in the middle of a pop.
    /// </summary>
    protected override void OnDisable() => EndPop();

    /// <summary>
    /// Starts at scale 1.1 and shrinks quickly, then slowly: 1.025 after 0.25 seconds, 1 after 0.5.
    /// </summary>
    private void Pop(float elapsed) => Node.LocalScale = new Vector3(1 + PopGrowth * MathF.Pow(1 - elapsed / PopSeconds, 2));

    private void EndPop() => Node.LocalScale = Vector3.One;
}
