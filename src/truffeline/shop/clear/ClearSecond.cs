/*
 * Chains the window, the gauge, its movement and the closing ResultEnd into one sequence. The new
 * gauge value is stored before the animation starts, so the saved amount does not depend on the
 * animation finishing.
 */
using Kestrow;

/// <summary>A clear screen that adds the stage's amount to the reward gauge and then ends the result.</summary>
public sealed class ClearSecond : Behaviour
{
    public required AppearUI window;
    public required ClearGage gage;
    public float waitTimeForGageMove = 0.1f;
    public float waitTimeAfterMove = 0.5f;

    private GameManagerBase game = null!;
    private MyUIManager uIManager = null!;

    public void Init(GameManagerBase game, MyUIManager uIManager)
    {
        SetActive(false);
        this.game = game;
        this.uIManager = uIManager;
        window.Init();
        gage.Init();
    }

    public void Show()
    {
        SetActive(true);
        var user = UserData.Instance;
        // A gauge that was full starts again from 0. With an amount of 20, a stored 90 becomes
        // 110, which is drawn as 100, and the next Show goes from 0 to 20.
        var before = user.RewardGage >= ClearGage.Full ? 0 : user.RewardGage;
        user.RewardGage = before + game.GetStageGageAmount();
        var sequence = gage.Appear(window.Appear(null)).Wait(waitTimeForGageMove);
        gage.MoveGage(before, user.RewardGage, sequence).Wait(waitTimeAfterMove).Call(uIManager.ResultEnd);
    }

    public void SetActive(bool flag) => Node.Active = flag;
}
