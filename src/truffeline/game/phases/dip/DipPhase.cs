/*
 * Takes one item from the choice to the end of its drip. OnPhaseStart passes the bowl's entrance
 * to the targets, and the end of the resulting sequence opens Select. There the item comes from
 * the player or from the order list, and Dip then advances it on each MyUpdate until it reports
 * its end. MyUpdate returns ThisPhase until the state is End, and nextPhase from then on.
 */
using Kestrow;

/// <summary>The player picks an item, and holds a finger down to take it through the bowl.</summary>
public sealed class DipPhase : PhaseBase<PhaseState>, INeedsOrderList
{
    public required DipTargetManager dipTarget;
    public required DipBowl dipBowl;
    public required DipPhaseUI dipPhaseUI;

    /// <summary>Whether the player picks the item; otherwise it is the first that was ordered.</summary>
    public bool enableSelect = true;

    private State currentState;
    private List<SkinItem> orderList = [];

    public enum State
    {
        Ready = 0,
        Select = 1,
        Dip = 2,
        End = 3,
    }

    public override PhaseState ThisPhase => PhaseState.Dip;

    /// <summary>
    /// Read only when enableSelect is off.
    /// </summary>
    public void SetOrderList(List<SkinItem> orderList) => this.orderList = orderList;

    public override void Init()
    {
        base.Init();
        dipTarget.Init();
        dipBowl.Init();
        dipPhaseUI.Init();
    }

    public override void MyReset()
    {
        base.MyReset();
        dipTarget.MyReset();
        // Stays inactive for the whole phase when enableSelect is off, since only that branch of
        // OnPhaseStart turns it on.
        dipPhaseUI.SetActive(false);
        currentState = State.Ready;
    }

    public override void OnPhaseStart()
    {
        base.OnPhaseStart();
        dipTarget.OnPhaseStart(dipBowl.Appear(null)).Call(() => currentState = State.Select);
        MyUIManager.Instance.QualityBar.Show(QualityBar.GageType.Normal, RatingType.Dip);
        if (enableSelect)
        {
            dipPhaseUI.SetActive(true);
            dipPhaseUI.ShowSelector();
        }

        Customer.Instance.Order(-1);
    }

    public override PhaseState MyUpdate()
    {
        switch (currentState)
        {
            case State.Select:
                Select();
                break;
            case State.Dip:
                Dip();
                break;
            case State.End:
                return nextPhase;
        }

        return ThisPhase;
    }

    public override void OnPhaseExit()
    {
        MyUIManager.Instance.QualityBar.Hide();
        base.OnPhaseExit();
        Customer.Instance.Home(-1, -1);
    }

    private void Select()
    {
        if (enableSelect)
        {
            dipPhaseUI.SelectorUpdate();
            dipTarget.SelectUpdate();
        }
        else
        {
            // Repeated on each update until the target counts as selected. An empty order list
            // passes the default value instead of throwing.
            dipTarget.ForceSelect(orderList.FirstOrDefault());
        }

        if (!dipTarget.IsSelected)
        {
            return;
        }

        currentState = State.Dip;
        dipPhaseUI.HideSelecor();
        dipTarget.AddPoint();
        // A forced item was taken from the order itself, so only a player's pick is judged; the
        // points are added either way.
        if (enableSelect)
        {
            dipTarget.CustomerJudge();
        }
    }

    private void Dip()
    {
        dipTarget.MyUpdate();
        // Once the dip goes on without the finger, the hint to hold has nothing left to teach.
        if (dipTarget.IsAutoMove || dipTarget.IsEnd)
        {
            dipPhaseUI.HideTutorial();
        }
        else
        {
            dipPhaseUI.TutorialUpdate();
        }

        if (dipTarget.IsEnd)
        {
            // The call that sets End still returns ThisPhase; the next one returns nextPhase.
            currentState = State.End;
        }
    }
}
