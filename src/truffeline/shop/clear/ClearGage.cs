/*
 * Animates a bar and its number in steps that a caller can chain: Appear grows the bar and then
 * the text, and MoveGage runs both to a new value. Init must come first, since it records the
 * scales that Appear grows to.
 */
using Kestrow;

/// <summary>A gauge from 0 to 100 with its number.</summary>
public sealed class ClearGage : Behaviour
{
    public const int Full = 100;

    public float gageAppearTime = 0.5f;
    public float textApearTime = 0.3f;
    public float moveTime = 0.5f;
    public required Node gage;
    public required Picture gageFrontImage;
    public required Node text;
    public required Label number;

    private Vector3 gageDefaultScale;
    private Vector3 textDefaultScale;

    public void Init()
    {
        gageDefaultScale = gage.LocalScale;
        textDefaultScale = text.LocalScale;
        Node.Active = false;
    }

    public Sequence Appear(Sequence? seq)
    {
        Node.Active = true;
        return (seq ?? new Sequence())
            .Then(gage.GrowIn(gageDefaultScale, gageAppearTime))
            .Then(text.GrowIn(textDefaultScale, textApearTime));
    }

    public Sequence MoveGage(int before, int after, Sequence? seq)
    {
        // Set at once and not as part of the sequence, so the gauge already shows the old value
        // while it appears.
        gageFrontImage.Fill = (float)before / Full;
        number.Text = $"{before}";
        // Only the end is capped: from 90 to 110 the number stops at 100 and the fill at 1.
        after = Math.Min(after, Full);
        return (seq ?? new Sequence())
            .Then(number.TweenTextInt(before, after, moveTime))
            .With(gageFrontImage.FillTo((float)after / Full, moveTime));
    }
}
