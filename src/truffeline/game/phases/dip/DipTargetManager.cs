using Kestrow;

/// <summary>The items that can be dipped, one on each child. It speaks for the current one.</summary>
public sealed class DipTargetManager : Behaviour, ITurningGoods
{
    public required MagnetMover magnet;
    public required DipDrop dipDrop;

    /// <summary>The item that is current before any pick.</summary>
    public int defaultTargetNum;

    private List<DipTarget> dipTargets = [];
    private int currentNum;

    /// <summary>Raised with the item that is about to be switched on, so that the tools can be set to its shape.</summary>
    public event Action<SkinItem>? Picked;

    public bool IsSelected { get; set; }

    public ToppingOnDipTarget CurrentTopping => Current.Toppings;

    public DipTargetCollider DipTargetCollider => Current.DipTargetCollider;

    public bool IsAutoMove => Current.IsAutoMove;

    public bool IsEnd => Current.IsEnd;

    public bool IsRotateType => Current.IsRotateType;

    private DipTarget Current => dipTargets[currentNum];

    public void Init()
    {
        dipTargets = [.. Node.Children.Select(child => child.Get<DipTarget>())];
        dipTargets.ForEach(target => target.Init(magnet, dipDrop));
        currentNum = defaultTargetNum;
    }

    public void MyReset()
    {
        dipTargets.ForEach(target => target.MyReset());
        IsSelected = false;
    }

    public Sequence OnPhaseStart(Sequence? sequence)
    {
        foreach (var target in dipTargets)
        {
            target.Node.Active = false;
            target.OnPhaseStart();
        }

        return sequence ?? new Sequence();
    }

    public void Switch(int nextNum)
    {
        Current.SwitchOFF();
        currentNum = nextNum;
        Picked?.Invoke(CurrentTopping.Item);
        Current.SwitchON(null);
    }

    public void MyUpdate() => Current.MyUpdate();

    /// <summary>Takes the first item whose button has been pressed.</summary>
    public void SelectUpdate()
    {
        if (dipTargets.FindIndex(static target => target.TakeButtonPush()) is var picked and >= 0)
        {
            Select(picked);
        }
    }

    /// <summary>Takes an item, or the default one if it is not among them.</summary>
    public void ForceSelect(SkinItem item) =>
        Select(dipTargets.FindIndex(target => target.Toppings.Item == item) is var found and >= 0 ? found : defaultTargetNum);

    public void AddPoint() => Current.AddPoint();

    public void CustomerJudge() => Current.CustomerJudge();

    public void SetAxisYAngle(float angleY) => Current.SetAxisYAngle(angleY);

    public void SetZeroPosAngle() => Current.SetZeroPosAngle(null);

    private void Select(int number)
    {
        Switch(number);
        IsSelected = true;
    }
}
