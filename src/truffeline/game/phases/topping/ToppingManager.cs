using Kestrow;

/// <summary>One step of the topping phase: offers its tools, runs the one that is picked, and says when it is over.</summary>
public class ToppingManager : Behaviour
{
    /// <summary>Each of its children carries one tool.</summary>
    public required Node toppingsParent;
    public int defaultToppingNum;
    public required TPUIBase uI;

    /// <summary>Whether the selector leaves after the first pick, rather than letting the player change tools.</summary>
    public bool enableHideUI = true;
    public required Camera movedCameraPos;
    public float cameraMoveTime = 0.5f;
    public required Button endButton;
    public bool enableAutoEnd = true;

    /// <summary>Over how many adds the step's bonus is spread.</summary>
    public int toppingBonusCountMax = 10;

    protected Node toppingTarget = null!;
    protected DipTargetManager? dipTarget;

    private readonly List<ToppingBase> toppings = [];
    private int toppingNum;
    private bool isSelected;
    private bool isEndButtonPushed;
    private State currentState;
    private ButtonEmphasizer buttonEmphasizer = null!;

    public enum State
    {
        Ready = 0,
        Select = 1,
        SelectEnd = 2,
    }

    public ToppingBase CurrentTopping => toppings[toppingNum];

    public virtual void Init(Node toppingTarget)
    {
        this.toppingTarget = toppingTarget;
        dipTarget = toppingTarget.Find<DipTargetManager>();
        toppings.AddRange(toppingsParent.Children.Select(child => child.Get<ToppingBase>()));
        toppings.ForEach(tool => tool.Init(toppingTarget));
        toppingNum = defaultToppingNum;

        uI.Init();
        isEndButtonPushed = false;
        buttonEmphasizer = endButton.Node.Get<ButtonEmphasizer>();
        endButton.Clicked += () => isEndButtonPushed = true;
    }

    public virtual void MyReset()
    {
        toppings.ForEach(tool => tool.MyReset());
        isSelected = false;
        currentState = State.Ready;
        endButton.Node.Active = false;
    }

    public virtual void MyUpdate()
    {
        if (currentState == State.SelectEnd)
        {
            uI.TutorialUpdate();
            CurrentTopping.MyUpdate();
        }
        else if (currentState == State.Select)
        {
            SelectUpdate();
        }

        if (CurrentTopping.IsButtonEmphasizeBorder())
        {
            StartButtonEmphasize();
        }

        endButton.Node.Active = CurrentTopping.IsShowButton();
    }

    public virtual void Switch(int nextNum)
    {
        var seq = new Sequence();
        var afterOld = nextNum == toppingNum ? seq : CurrentTopping.SwitchOFF(seq);
        toppingNum = nextNum;
        CurrentTopping.SwitchON(afterOld);
    }

    /// <summary>The step is to be updated only once the sequence it answers has finished.</summary>
    public virtual Sequence OnStart(Sequence? seq)
    {
        Log.Info("StartToapping");
        Node.Active = true;
        uI.ShowSelector();
        seq = MySequence.CameraMove(Camera.Main!, movedCameraPos, cameraMoveTime, CurrentTopping.AppearTarget(seq));
        currentState = State.Select;
        RegisterBonus(QualityBar.AddType.P66, isReset: true);
        return seq;
    }

    public virtual Sequence? OnEnd(Sequence? seq)
    {
        Node.Active = false;
        return CurrentTopping.DisAppearTarget(seq);
    }

    public virtual bool IsToppingEnd() => isEndButtonPushed || (enableAutoEnd && CurrentTopping.IsToppingEnd());

    public virtual void StartButtonEmphasize() => buttonEmphasizer.StartButtonEmphasize();

    private void SelectUpdate()
    {
        uI.SelectorUpdate();
        if (!enableHideUI && isSelected)
        {
            CurrentTopping.MyUpdate();
            uI.TutorialUpdate();
        }

        if (toppings.FindIndex(static tool => tool.IsButtonPushed) is var picked and >= 0)
        {
            Switch(picked);
            isSelected = true;
            if (CurrentTopping.IsSpecial)
            {
                RegisterBonus(QualityBar.AddType.P100, isReset: false);
            }
        }

        if (enableHideUI && isSelected)
        {
            uI.HideSelecor();
            currentState = State.SelectEnd;
        }
    }

    private void RegisterBonus(QualityBar.AddType amount, bool isReset)
    {
        MyUIManager.Instance.QualityBar.RegistarContinuousAdd(toppingBonusCountMax, amount, isReset);
        foreach (var tool in toppings)
        {
            tool.CountBonus(toppingBonusCountMax);
        }
    }
}

/// <summary>The step in which cream or sauce is piped on.</summary>
public sealed class CleamTM : ToppingManager;

/// <summary>The step in which a dipped item is rolled through a tray.</summary>
public sealed class DipTM : ToppingManager;
