/*
 * Runs the showcase scene as a set of screens: a case's title, its menu, the shelf of cases, and
 * the celebration of a new confection. Init prepares the cases, the shelf and the UI, then
 * OpenFirstScreen picks a screen from the last record and the stored case number. The screens
 * share currentCase, which the camera, menu and decoration calls act on. OnFrame drives the UI,
 * the current case, the shelf and AfterShowMakeObj, which calls back into this class as the
 * celebration advances. ExitShowCase puts the camera back, unloads the scene and loads a stage.
 */
using DavodEdiraz.Analytics;
using Kestrow;

/// <summary>The shop's display between stages: chooses its screen, moves between the cases, and leaves for a stage.</summary>
public sealed class ShowcaseManager : SingletonBehaviour<ShowcaseManager>
{
    /// <summary>In place of a case's number: the case on show.</summary>
    public const int Current = -1;

    public required ShowcaseUI uI;
    public float afterShowWaitTime = 0.5f;
    public float waitTime = 0.25f;
    public required List<Case> cases;
    public required WorkPos workPos;
    public required BoxList boxList;

    /// <summary>The camera's pose during a title.</summary>
    public required Node showcaseCameraPos;

    private const string CurrentCaseKey = "CurrentCase";

    /// <summary>
    /// Indexed by case, then by decoration. Init fills it from the stored flags, and
    /// UnlockDecoration keeps both in step.
    /// </summary>
    private readonly List<List<bool>> isHasDecoration = [];
    private readonly EventKey<string> unlockDecorationKey = new("UnlockDecoration", "Place");
    private Camera mainCamera = null!;
    private Vector3 defaultCameraPos;
    private Vector3 defaultCameraAngle;
    private AfterShowMakeObj afterShowMakeObj = null!;
    private int currentCase;
    /// <summary>
    /// Lets the current case skip its title once the player has left it. BoxListEnd clears it when
    /// another case is chosen.
    /// </summary>
    private bool isShowedTitle;
    private Sequence? cameraMove;
    /// <summary>
    /// The pending entrance of the order sheet. Whatever leaves the menu for another case or the
    /// shelf kills it, or the sheet would appear over the next screen.
    /// </summary>
    private Sequence? sheetEntrance;

    /// <summary>
    /// ModelNum has one entry for each unlocked case, so 3 entries make case 2 the last.
    /// </summary>
    public static int LastUnlockedCase => ModelManager.Instance.ModelNum.Count - 1;

    public ShowcaseUI UI => uI;

    public Case CurrentCase => cases[currentCase];

    public Case.Order OrderData => CurrentCase.OrderData;

    public bool IsNextCaseAvailable => IsUnlocked(currentCase + 1);

    public bool IsBeforeCaseAvailable => currentCase > 0;

    public bool IsDecorating => CurrentCase.IsDecorating;

    /// <summary>
    /// Current is negative and so counts as locked; resolve it before asking.
    /// </summary>
    public static bool IsUnlocked(int setNum) => setNum >= 0 && setNum <= LastUnlockedCase;

    /// <summary>Enters the current case: by its title while it is empty, and otherwise straight by its menu.</summary>
    public void StartTitle()
    {
        CurrentCase.OnCaseStart();
        CurrentCase.ColorChangeStart();
        if (isShowedTitle || ModelManager.Instance.ModelNum[currentCase] > 0)
        {
            MoveCamera(CaseCameraPos.Normal, 0);
            StartMenu();
            return;
        }

        PlaceCamera(showcaseCameraPos.Position, showcaseCameraPos.Angles);
        workPos.BackObj(0);
        uI.TitleStart();
    }

    public void StartMenu()
    {
        OpenMenu();
        CurrentCase.MoveRight2MainPos(-1);
    }

    public void ExitTitle(int setNum)
    {
        uI.TitleEnd();
        uI.MenuStart(isOrderSheetReset: false);
        workPos.AvoidObj(-1);
        isShowedTitle = true;
        cases[Resolve(setNum)].MoveRight2MainPos(0);
        // The tutorial waits for the one-second camera move, but whether it comes at all is
        // decided now, from ClearCount.
        MoveCamera(CaseCameraPos.Normal, 1, Ease.InOutCubic)
            .Call(UserData.Instance.ClearCount == 0 ? uI.MenuTutorialStart : null);
    }

    /// <summary>Flies the confection made last into its slot, and forgets it, so that no case is celebrated twice.</summary>
    public void ShowMakedObj()
    {
        var (setNum, index) = TakeLastRecord();
        uI.MenuExit();
        workPos.AvoidObj(0);
        // Comes before the calls below, because they and MoveCamera work on CurrentCase.
        MakeCurrent(setNum);
        CurrentCase.OnCaseStart();
        MoveCamera(CaseCameraPos.Normal, 0);
        CurrentCase.SetCase(WorkPos.Type.Main);
        CurrentCase.ShowMakedObj(index).Wait(afterShowWaitTime).Call(AfterFlyIn);
    }

    public void NextCase() => SwitchCase(currentCase + 1);

    public void BeforeCase() => SwitchCase(currentCase - 1);

    public void SwitchCase(int nextCase)
    {
        if (!IsUnlocked(nextCase))
        {
            return;
        }

        sheetEntrance?.Kill();
        // The old case is sent off before MakeCurrent, after which CurrentCase means the new one.
        CurrentCase.DisAppear();
        CurrentCase.OnCaseExit();
        uI.MenuExit();
        MakeCurrent(nextCase);
        // The new case is started and its menu opened only once it has slid into place.
        CurrentCase.MoveRight2MainPos(-1).Call(() =>
        {
            CurrentCase.OnCaseStart();
            CurrentCase.ColorChangeStart();
            OpenMenu();
        });
        uI.ButtonStateUpdate();
    }

    public void BoxListStart(bool isFromResult)
    {
        sheetEntrance?.Kill();
        boxList.StartBoxList(currentCase);
        CurrentCase.OnCaseExit();
        CurrentCase.BackBoxList();
        // Refreshes the unlocked cases, so one that was unlocked since the last visit becomes
        // active on the shelf.
        for (var setNum = 0; setNum <= LastUnlockedCase; setNum++)
        {
            cases[setNum].OnBoxListStart();
        }

        uI.BoxListUIStart(isFromResult);
    }

    public void BoxListEnd(int nextCase)
    {
        // Resolved first, because IsUnlocked would turn Current away.
        nextCase = Resolve(nextCase);
        if (!IsUnlocked(nextCase))
        {
            return;
        }

        // Compared before MakeCurrent, which would make the two numbers equal. Coming back to the
        // same case keeps its title skipped, while another case may show its own.
        isShowedTitle &= nextCase == currentCase;
        MakeCurrent(nextCase);
        uI.BoxListUIEnd();
        boxList.ExitBoxList();
        StartTitle();
        uI.ButtonStateUpdate();
    }

    /// <summary>Leaves for the stage that makes a slot's confection.</summary>
    public void ExitShowCase(int setNum, int index)
    {
        // The scene goes only at the end of the frame; until then no touch may leave a second time.
        uI.MenuExit();
        // Also kills a running camera move, which would otherwise pull the camera away from the
        // pose it had on entry.
        PlaceCamera(defaultCameraPos, defaultCameraAngle);
        Scenes.Unload(SceneNames.Showcase);
        GameManagerBase.Instance.StageLoad(Resolve(setNum), index);
    }

    public void GetCase(int setNum) => ModelManager.Instance.GetCase(Resolve(setNum));

    /// <summary>
    /// A number past the end of the list counts as not owned.
    /// </summary>
    public bool IsBoxHave(int setNum) => ModelManager.Instance.IsBoxHave.ElementAtOrDefault(Resolve(setNum));

    /// <summary>Lets the player go on past a VIP whose order they did not take.</summary>
    public void RefuseVipCase()
    {
        // An earlier case already has a successor unlocked, so refusing it again unlocks nothing
        // more.
        if (currentCase == LastUnlockedCase)
        {
            ModelManager.Instance.UnolockNextCase();
        }
    }

    public bool IsHasDecoration(int setNum, int decorationNum) => isHasDecoration[setNum][decorationNum];

    public void UnlockDecoration(int setNum, int decorationNum)
    {
        // Keeps the save and the analytics event to one for each decoration.
        if (IsHasDecoration(setNum, decorationNum))
        {
            return;
        }

        isHasDecoration[setNum][decorationNum] = true;
        MyPlayerPrefs.SaveBool(DecorationKey(setNum, decorationNum), true);
        AnalyticsManager.Instance.SendEvent(unlockDecorationKey, $"{setNum}-{decorationNum}");
    }

    public void StartDecoration()
    {
        CurrentCase.Decorator.StartDecoration();
        uI.MenuExit();
    }

    /// <summary>
    /// The negative time selects the case's own cameraMoveTime.
    /// </summary>
    public Sequence SetCaseCameraPos(CaseCameraPos type) => MoveCamera(type, -1);

    public bool IsShowGetItem() => NewGetItem.Instance.IsShowGetItem(currentCase);

    public void ShowGetItem() => NewGetItem.Instance.ShowGetItem(currentCase);

    public Sequence AppearCase(int setNum) => cases[Resolve(setNum)].Appear();

    public void CaseColorChangeSetActive(bool flag)
    {
        if (flag)
        {
            CurrentCase.ColorChangeStart();
        }
        else
        {
            CurrentCase.ColorChangeEnd();
        }
    }

    protected override void Init()
    {
        // The camera's pose is noted here before a screen moves it, so that ExitShowCase can
        // restore it.
        mainCamera = Camera.Main!;
        (defaultCameraPos, defaultCameraAngle) = (mainCamera.Node.Position, mainCamera.Node.Angles);
        workPos.Init();
        afterShowMakeObj = Node.Get<AfterShowMakeObj>();
        foreach (var (setNum, each) in cases.Index())
        {
            var numbers = Enumerable.Range(0, each.DecorationNumMax);
            isHasDecoration.Add([.. numbers.Select(number => MyPlayerPrefs.LoadBool(DecorationKey(setNum, number), false))]);
        }

        cases.ForEach(each => each.Init(mainCamera, workPos));
        boxList.Init();
        uI.Init(mainCamera);
        // Comes last, since the first screen may at once move cases, open the shelf or start the
        // UI.
        OpenFirstScreen();
    }

    // The store borrows the camera while the showcase sleeps under it.
    protected override void OnDisable() => cameraMove?.Pause();

    protected override void OnEnable() => cameraMove?.Resume();

    protected override void OnFrame()
    {
        uI.MyUpdate();
        CurrentCase.MyUpdate();
        boxList.MyUpdate();
        afterShowMakeObj.MyUpdate();
    }

    private static string DecorationKey(int setNum, int decorationNum) => $"IsHasDecoration_{setNum}-{decorationNum}";

    private static (int SetNum, int Index) TakeLastRecord()
    {
        var user = UserData.Instance;
        var record = (user.LastRecordSetNum, user.LastRecordIndex);
        // Cleared as it is read, so a later visit finds no record unless a new one has been
        // written.
        user.LastRecordSetNum = user.LastRecordIndex = -1;
        return record;
    }

    private void OpenFirstScreen()
    {
        // A stage that was given up after filing its confection leaves a record of a slot that is still empty.
        var models = ModelManager.Instance;
        if (models.IsMaked(UserData.Instance.LastRecordSetNum, UserData.Instance.LastRecordIndex))
        {
            ShowMakedObj();
            return;
        }

        TakeLastRecord();
        UnfinishedClear.Close();
        var stored = MyPlayerPrefs.LoadInt(CurrentCaseKey, LastUnlockedCase, min: 0, max: cases.Count - 1);
        // A stored case is reopened only while it is unlocked and incomplete. If case 1 is stored
        // but complete and case 2 is the last unlocked, case 2 opens.
        currentCase = IsUnlocked(stored) && !models.IsMaked(stored) ? stored : LastUnlockedCase;
        if (models.IsReachLast)
        {
            BoxListStart(isFromResult: false);
        }
        else
        {
            StartTitle();
            uI.ButtonStateUpdate();
        }
    }

    private void OpenMenu()
    {
        SetCaseCameraPos(CaseCameraPos.Normal);
        workPos.AvoidObj(-1);
        uI.MenuStart(isOrderSheetReset: true);
        // Held back by waitTime after the menu opens, and kept in a field so that it can still be
        // cancelled.
        sheetEntrance = new Sequence(this).Wait(waitTime).Call(() => uI.OrderSheetAppear());
    }

    private void AfterFlyIn()
    {
        // MakeCurrent has already run, so this asks about the case that received the confection. A
        // full case goes on to the celebration, and any other returns to its menu.
        if (ModelManager.Instance.IsMaked(currentCase))
        {
            afterShowMakeObj.OnShowMakeObj();
        }
        else
        {
            UnfinishedClear.Close();
            uI.MenuStart(isOrderSheetReset: false);
            CurrentCase.ColorChangeStart();
        }
    }

    private int Resolve(int setNum) => setNum < 0 ? currentCase : setNum;

    private void MakeCurrent(int setNum)
    {
        currentCase = setNum;
        MyPlayerPrefs.SaveInt(CurrentCaseKey, setNum);
    }

    // The camera outlives the showcase, so a move that was left running would go on into the stage.
    private Sequence MoveCamera(CaseCameraPos type, float seconds, Ease ease = Ease.Linear)
    {
        cameraMove?.Kill();
        // The target is worked out as if the case already stood at the work pose, so the camera
        // can set off while the case is still sliding in.
        return cameraMove = CurrentCase.SetCamera(type, isBasedMainPos: true, seconds, ease);
    }

    private void PlaceCamera(Vector3 position, Vector3 angles)
    {
        // A move left running would overwrite the pose set below.
        cameraMove?.Kill();
        (mainCamera.Node.Position, mainCamera.Node.Angles) = (position, angles);
    }
}
