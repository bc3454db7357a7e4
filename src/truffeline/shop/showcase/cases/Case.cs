using Kestrow;

/// <summary>One customer's display case. It stands on the shelf, or at the work pose while it is on show.</summary>
public sealed class Case : Behaviour
{
    public int setNum;
    public required CaseCameraPosTable cameraPosTable;
    public float cameraMoveTime = 0.5f;
    public float backBoxListTime = 1;
    public float appearTime;
    public float moveTimeRight2Main = 0.5f;
    public required ParticleEmitter appearParticle;
    public required Order order;

    /// <summary>Where a new confection is presented before it goes into its slot.</summary>
    public required Node showPos;
    public required List<ObjectInCase> objsInCase;
    public required CaseRewardView rewardView;
    public bool defaultHave;
    public CaseDecorator? caseDecorator;

    private Camera mainCamera = null!;
    private WorkPos workPos = null!;
    private Vector3 defaultPos;
    private Vector3 defaultRotation;
    private Vector3 defaultScale;
    private Sequence? move;

    public int SetNum => setNum;

    public Order OrderData => order;

    public bool IsDecorating => Decorator.IsDecorating;

    public int DecorationNumMax => Decorator.DecorationNumMax;

    /// <summary>Whether it is a VIP's case that the player does not own yet.</summary>
    public bool IsOnOffer => order.Type == Order.CaseType.Vip && !ShowcaseManager.Instance.IsBoxHave(setNum);

    public CaseDecorator Decorator => caseDecorator ??= Node.Get<CaseDecorator>();

    public void Init(Camera mainCamera, WorkPos workPos)
    {
        (this.mainCamera, this.workPos) = (mainCamera, workPos);
        foreach (var (index, slot) in objsInCase.Index())
        {
            slot.Init(setNum, index);
        }

        Decorator.Init(setNum, order, cameraPosTable.GetTable()[CaseCameraPos.CaseInfoWindow], OnCaseRetry, OnExitCaseInfoWindow);
        objsInCase.ForEach(slot => slot.Load());
        (defaultPos, defaultRotation, defaultScale) = (Node.Position, Node.Angles, Node.LocalScale);
        if (order.Type == Order.CaseType.Normal || defaultHave)
        {
            ModelManager.Instance.GetCase(setNum);
        }

        OnBoxListStart();
    }

    /// <summary>Moves the main camera to one of the case's poses.</summary>
    /// <param name="isBasedMainPos">Whether to go where the pose will be once the case is on show.</param>
    /// <param name="cameraMoveTime">Negative for the case's own.</param>
    public Sequence SetCamera(CaseCameraPos type, bool isBasedMainPos, float cameraMoveTime, Ease ease)
    {
        var kept = (Node.LocalPosition, Node.LocalAngles, Node.LocalScale);
        if (isBasedMainPos)
        {
            (Node.Position, Node.Angles, Node.LocalScale) = (workPos.MainPos, workPos.MainAngles, defaultScale);
        }

        var marker = cameraPosTable.GetTable()[type];
        var seconds = cameraMoveTime < 0 ? this.cameraMoveTime : cameraMoveTime;
        var seq = MySequence.CameraMove(mainCamera, marker, seconds, new Sequence(this), isJoin: true, ease);
        if (seconds == 0)
        {
            (mainCamera.Node.Position, mainCamera.Node.Angles) = (marker.Node.Position, marker.Node.Angles);
            mainCamera.FieldOfView = marker.FieldOfView;
        }

        (Node.LocalPosition, Node.LocalAngles, Node.LocalScale) = kept;
        return seq;
    }

    /// <param name="moveTime">Negative for the case's own.</param>
    public Sequence MoveRight2MainPos(float moveTime)
    {
        var seconds = moveTime < 0 ? moveTimeRight2Main : moveTime;
        SetCase(seconds == 0 ? WorkPos.Type.Main : WorkPos.Type.Next);
        return BeginMove()
            .Then(Node.MoveTo(workPos.MainPos, seconds, Ease.OutCubic))
            .With(Node.TurnTo(workPos.MainAngles, seconds));
    }

    public void SetCase(WorkPos.Type type) => Place(workPos.GetPos(type), workPos.GetAngles(type));

    public Sequence BackBoxList() =>
        BeginMove().Then(Node.MoveTo(defaultPos, backBoxListTime)).With(Node.TurnTo(defaultRotation, backBoxListTime));

    /// <summary>Makes way for the case that slides in, and is then back on the shelf.</summary>
    public Sequence DisAppear()
    {
        var isOnShelf = Node.Position == defaultPos;
        return BeginMove()
            .Wait(cameraMoveTime)
            .With(isOnShelf ? null : Node.MoveTo(workPos.GetPos(WorkPos.Type.Before), cameraMoveTime, Ease.OutCubic))
            .Call(PutOnShelf);
    }

    /// <summary>Pops up in its place on the shelf.</summary>
    public Sequence Appear()
    {
        PutOnShelf();
        var seq = BeginMove();
        appearParticle.Play();
        return seq.Then(Node.GrowIn(defaultScale, appearTime));
    }

    public Sequence ShowMakedObj(int index) => objsInCase[index].ShowObj(showPos);

    public void OnCaseStart()
    {
        UserData.Instance.currentCustomerType = order.Person;
        rewardView.Hide();
    }

    public void OnCaseExit() => ColorChangeEnd();

    public void ColorChangeStart() => objsInCase.ForEach(slot => slot.ColorChangeStart());

    public void ColorChangeEnd() => objsInCase.ForEach(slot => slot.ColorChangeEnd());

    public void OnBoxListStart()
    {
        Node.Active = ShowcaseManager.IsUnlocked(setNum);
        if (IsOnOffer)
        {
            rewardView.Show();
        }
        else
        {
            rewardView.Hide();
        }
    }

    /// <summary>For a tap on the shelf: a complete case is looked at, a VIP's won by an ad, any other entered.</summary>
    public void StartCaseInfoWindow()
    {
        if (ModelManager.Instance.IsMaked(setNum))
        {
            SetCase(WorkPos.Type.Main);
            Decorator.ui.StartCaseInfoWindow();
        }
        else if (IsOnOffer)
        {
            MyAdManager.Instance.ShowRewardBasedVideoWithKey("VipCase", _ => WinAndEnter(), null);
        }
        else
        {
            ShowcaseManager.Instance.BoxListEnd(setNum);
        }
    }

    public void OnCaseRetry() => objsInCase.ForEach(slot => slot.UnLoad());

    public void OnExitCaseInfoWindow() => PutOnShelf();

    public void MyUpdate()
    {
        Decorator.ui.MyUpdate();
        foreach (var slot in objsInCase)
        {
            slot.MyUpdate();
        }
    }

    private void WinAndEnter()
    {
        if (IsAlive)
        {
            rewardView.Hide();
            ShowcaseManager.Instance.GetCase(setNum);
            ShowcaseManager.Instance.BoxListEnd(setNum);
        }
    }

    private void PutOnShelf() => Place(defaultPos, defaultRotation);

    private void Place(Vector3 position, Vector3 angles)
    {
        EndMove();
        (Node.Position, Node.Angles) = (position, angles);
    }

    private Sequence BeginMove()
    {
        EndMove();
        return move = new Sequence(this);
    }

    // The slow way back to the shelf would otherwise outlast a slide, and carry the case off from under its menu.
    private void EndMove()
    {
        move?.Kill();
        Node.LocalScale = defaultScale;
    }

    /// <summary>Who ordered the case, what they say and what they pay.</summary>
    public sealed class Order
    {
        public CaseType Type;
        public PersonImage.Type Person;
        public string Relationship = "";
        public string Request1 = "";
        public string Request2 = "";

        /// <summary>Paid in place of <see cref="NormalCoin"/> after an ad.</summary>
        public int ReawrdCoin = 200;
        public int NormalCoin = 100;

        public enum CaseType
        {
            Normal = 0,
            Vip = 1,
        }
    }

    public sealed class CaseCameraPosPair : KeyAndValue<CaseCameraPos, Camera>;

    public sealed class CaseCameraPosTable : TableBase<CaseCameraPos, Camera, CaseCameraPosPair>;
}
