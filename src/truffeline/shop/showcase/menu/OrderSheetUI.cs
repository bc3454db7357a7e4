using Kestrow;

/// <summary>The current case's order: a sheet during its title, a card on its menu, and for a VIP an offer.</summary>
public sealed class OrderSheetUI : Behaviour
{
    public required List<OrderSheetOnlyUI> titleOnlys;
    public required ButtonEmphasizer okButton;
    public required Node rewardWindow;
    public required ButtonEmphasizer rewardButton;
    public required Node refuseButton;
    public required SheetTable sheetTable;
    public Vector3 beforeAppearPosDown;
    public Vector3 beforeAppearPosRight;
    public float titleTime = 1;
    public float appearTime = 0.5f;
    public float delayTitle = 0.75f;
    public float delayRewardWindow = 0.5f;
    public float refuseButtonWaitTime = 3;

    private Sequence? entrance;
    private Sequence? offer;

    private static ShowcaseManager Showcase => ShowcaseManager.Instance;

    private PersonUI CurrentCard => sheetTable.GetTable()[Showcase.OrderData.Type];

    public void Init()
    {
        titleOnlys.ForEach(part => part.Init());
        foreach (var card in sheetTable.GetTable().Values)
        {
            card.Init();
        }

        SetDefaultState();
    }

    public void SetDefaultState()
    {
        // A title that was left early would otherwise still bring its button in.
        entrance?.Kill();
        okButton.Node.Active = false;
        CloseRewardWindow();
        foreach (var card in sheetTable.GetTable().Values)
        {
            card.SetDefaultState();
        }

        foreach (var part in titleOnlys)
        {
            part.SetDefaultState();
            part.SetActive(false);
        }

        ShowCurrentCard();
    }

    public void OnSheetStart()
    {
        CurrentCard.SetOrderSheet(Showcase.OrderData);
        ShowCurrentCard();
        Node.Active = true;
    }

    public void OnSheetEnd() => Node.Active = false;

    public void TitleStart()
    {
        okButton.Node.Active = false;
        HideOfferButtons();
        CurrentCard.SetOrderSheet(Showcase.OrderData);
        CurrentCard.SetBeforeMoveState();
        titleOnlys.ForEach(part => part.SetActive(true));
        EnterFrom(beforeAppearPosDown)
            .Wait(delayTitle)
            .Then(Node.MoveLocalTo(Vector3.Zero, titleTime, Ease.OutBack))
            .Call(() => okButton.Appear(isEmphasize: true));
    }

    public void TitleExit()
    {
        CurrentCard.MoveImage();
        titleOnlys.ForEach(part => part.DisAppear());
    }

    public Sequence Appear() => EnterFrom(beforeAppearPosRight).Then(Node.MoveLocalTo(Vector3.Zero, appearTime, Ease.OutCubic));

    /// <summary>Offers the case for an ad, if it is a VIP's that is not owned.</summary>
    public void ShowRewardWindow()
    {
        if (!Showcase.CurrentCase.IsOnOffer)
        {
            return;
        }

        HideOfferButtons();
        Showcase.CaseColorChangeSetActive(false);
        rewardWindow.Active = true;
        offer = new Sequence(this)
            .Wait(delayRewardWindow).Call(() => rewardButton.Appear(isEmphasize: true))
            .Wait(refuseButtonWaitTime).Call(() => refuseButton.Active = true);
    }

    public void OnOKButtonClick()
    {
        Showcase.ExitTitle(ShowcaseManager.Current);
        ShowRewardWindow();
        okButton.Node.Active = false;
    }

    public void OnRewardButtonClick()
    {
        HideOfferButtons();
        MyAdManager.Instance.ShowRewardBasedVideoWithKey("VipCase", _ => Accept(), _ => OnRefuseButtonClick());
    }

    public void OnRefuseButtonClick()
    {
        if (IsAlive)
        {
            CloseRewardWindow();
            Showcase.RefuseVipCase();
            Showcase.BoxListStart(isFromResult: true);
        }
    }

    private void Accept()
    {
        if (IsAlive)
        {
            Showcase.GetCase(ShowcaseManager.Current);
            Showcase.ExitShowCase(ShowcaseManager.Current, 0);
            CloseRewardWindow();
        }
    }

    private Sequence EnterFrom(Vector3 position)
    {
        entrance?.Kill();
        Node.LocalPosition = position;
        return entrance = new Sequence(this);
    }

    private void ShowCurrentCard()
    {
        foreach (var card in sheetTable.GetTable().Values)
        {
            card.Node.Active = card == CurrentCard;
        }
    }

    private void CloseRewardWindow()
    {
        HideOfferButtons();
        rewardWindow.Active = false;
    }

    private void HideOfferButtons()
    {
        offer?.Kill();
        rewardButton.Node.Active = refuseButton.Active = false;
    }

    public sealed class SheetPair : KeyAndValue<Case.Order.CaseType, PersonUI>;

    public sealed class SheetTable : TableBase<Case.Order.CaseType, PersonUI, SheetPair>;
}
