/*
 * Shows the two coin offers of a cleared stage. Init hides the screen and both buttons; Show fills
 * in the amounts and starts two separate sequences, one for the banner and the emphasizer, the
 * other for the ratings and the delayed normal button. Nothing is paid here: GameClearUI acts on
 * the choice and locks the buttons through ButtonActive.
 */
using Kestrow;

/// <summary>The clear screen: a banner, the stage's ratings, and its coins, which an ad triples.</summary>
public sealed class ClearFirst : Behaviour
{
    public required LevelCompletedImage levelCompletedImage;
    public required RatingIconManager ratingIcon;
    public required ButtonEmphasizer emphasizer;
    public required Button coin3xButton;
    public required Button normalButton;
    public float normalButtonDelayTime = 2;
    public required Label rewardCoinText;
    public required Label normalCoinText;

    private GameManagerBase game = null!;

    public void Init(GameManagerBase game)
    {
        this.game = game;
        SetActive(false);
        levelCompletedImage.Init();
        ratingIcon.Init();
        coin3xButton.Node.Active = false;
        normalButton.Node.Active = false;
    }

    public void Show()
    {
        game.GetStageCoin(out var reward, out var normal);
        rewardCoinText.Text = $"{reward}";
        normalCoinText.Text = $"{normal}";
        SetActive(true);
        // Checked once per Show, so an ad that finishes loading later does not enable the button.
        coin3xButton.Interactable = MyAdManager.Instance.IsRewardBasedVideoLoaded();
        levelCompletedImage.Appear(null).Call(() => emphasizer.Appear(isEmphasize: true));
        // Runs beside the banner's sequence, so the delay counts from the end of the ratings and
        // not from the banner.
        ratingIcon.Show().Wait(normalButtonDelayTime).Call(() => normalButton.Node.Active = true);
    }

    public void SetActive(bool flag) => Node.Active = flag;

    public void ButtonActive(bool flag) => coin3xButton.Interactable = normalButton.Interactable = flag;
}
