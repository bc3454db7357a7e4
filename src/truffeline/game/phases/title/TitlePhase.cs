using DavodEdiraz.StageSystem;
using Kestrow;

/// <summary>Presents the order while the customer steps aside, and moves on when the presentation is over.</summary>
public sealed class TitlePhase : PhaseBase<PhaseState>, INeedsVipFlag
{
    public required TitleUI uI;

    /// <summary>Whether the order sheet follows the presentation, and the phase waits for its start button.</summary>
    public bool waitsForStart;

    private bool isButtonPushed;
    private bool isVip;
    private bool isAppear;

    public override PhaseState ThisPhase => PhaseState.Title;

    public void SetIsVip(bool isVip) => this.isVip = isVip;

    public override void Init()
    {
        base.Init();
        Node.Active = false;
        uI.Init(isVip);
    }

    public override void MyReset()
    {
        (isButtonPushed, isAppear) = (false, true);
        base.MyReset();
    }

    public override void OnPhaseStart()
    {
        Node.Active = true;
        MoveCamera();
        isAppear = true;
        MyUIManager.Instance.SampleBoxTitleAppear().Call(() =>
        {
            isAppear = false;
            if (waitsForStart)
            {
                uI.OnPhaseStart(null);
            }
        });
        Customer.Instance.SetActive(false);
    }

    public override PhaseState MyUpdate() => isAppear || (waitsForStart && !isButtonPushed) ? ThisPhase : nextPhase;

    public override void OnPhaseExit()
    {
        base.OnPhaseExit();
        Node.Active = false;
    }

    /// <summary>Accepts the order. A VIP's costs an ad, and is lost without it.</summary>
    public void StartButton()
    {
        if (isVip)
        {
            MyAdManager.Instance.ShowRewardBasedVideoWithKey("VipCustomer", _ => isButtonPushed = true, _ => RefuseVip());
        }
        else
        {
            isButtonPushed = true;
        }
    }

    /// <summary>Gives the stage up.</summary>
    public void RefuseVip()
    {
        StageScoreManager.Default.Fail(UserData.Instance.ClearCount);
        UserData.Instance.IsLastPlayClear = false;
        Scenes.Reload();
    }
}
