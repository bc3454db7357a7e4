/*
 * Runs the rating dialog: lights the stars up to the one touched and reports the score on release.
 * ShowRateDialog keeps the callback and opens the panel, which closes either through a star, by
 * way of HideRateDialog, or through the background, which calls canceled. ListenToStars has to run
 * once beforehand; a second run would deliver each star event twice.
 */
namespace DavodEdiraz.UI;

public sealed partial class TopDialogs
{
    public const string KeyForRateTitle = "davodediraz.rate.title";
    public const int MinRateScore = 0;
    public const int MaxRateScore = 5;

    public required Node rate;
    public required Label rateTitleLabel;
    public required List<RateStar> ratedStars;

    private Action<int>? rated;

    /// <param name="canceled">Runs when the player taps beside the dialog.</param>
    public void ShowRateDialog(Action<int>? rated, Action canceled)
    {
        SetRateDialogLabel(Text(KeyForRateTitle));
        ratedStars.ForEach(star => star.Reset());
        this.rated = rated;
        Open(rate, backgroundButton, () =>
        {
            rate.Active = false;
            canceled();
        });
    }

    public void SetRateDialogLabel(string title) => rateTitleLabel.Text = title;

    public void SetRateScore(int rate, bool animate)
    {
        var score = Math.Clamp(rate, MinRateScore, MaxRateScore);
        foreach (var star in ratedStars)
        {
            // Indexes start at 0, so a score of 3 lights stars 0, 1 and 2. A score of 7 is first
            // clamped to 5.
            if (star.Index < score)
            {
                star.TurnOn(animate);
            }
            else
            {
                star.TurnOff();
            }
        }
    }

    public void HideRateDialog(int rate)
    {
        this.rate.Active = false;
        (var pending, rated) = (rated, null);
        // The field is already cleared here, so a second hide reports nothing, and a callback that
        // opens the dialog again keeps its new one.
        pending?.Invoke(rate);
    }

    public void OnPointerDownAtStar(int index) => SetRateScore(index + 1, animate: true);

    public void OnPointerEnterAtStar(int index) => SetRateScore(index + 1, animate: true);

    /// <summary>The stars stay lit as the touch last left them.</summary>
    public void OnPointerExitAtStar(int index)
    {
    }

    public void OnPointerUpAtStar(int index)
    {
        // The release may land on another star than the last one lit, so the row is brought up to
        // date before the score is reported.
        SetRateScore(index + 1, animate: true);
        HideRateDialog(index + 1);
    }

    private void ListenToStars()
    {
        foreach (var star in ratedStars)
        {
            star.onPointerEnter += OnPointerEnterAtStar;
            star.onPointerExit += OnPointerExitAtStar;
            star.onPointerDown += OnPointerDownAtStar;
            star.onPointerUp += OnPointerUpAtStar;
        }
    }
}
