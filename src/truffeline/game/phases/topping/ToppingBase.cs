/// <summary>A tool of a topping step. Operations that are given a sequence add their motions to it and hand it back.</summary>
public class ToppingBase : Behaviour
{
    /// <summary>Whether a <see cref="MultiToppings"/> group moves the tool, so that it does not move itself.</summary>
    public bool isMultiMode;
    public required Button button;

    /// <summary>Whether picking it raises the step's bonus.</summary>
    public bool isSpecial;

    protected Node toppinhTarget = null!;

    private bool isButtonPushed;
    private int bonusCount;
    private int bonusEarned;

    public bool IsSpecial => isSpecial;

    /// <summary>True once for each click.</summary>
    public virtual bool IsButtonPushed
    {
        get
        {
            var wasPushed = isButtonPushed;
            isButtonPushed = false;
            return wasPushed;
        }
    }

    public virtual void Init(Node toppingTarget)
    {
        toppinhTarget = toppingTarget;
        isButtonPushed = false;
        button.Clicked += () => isButtonPushed = true;
    }

    public virtual void MyReset()
    {
    }

    public virtual void MyUpdate()
    {
    }

    public virtual Sequence? SwitchON(Sequence? seq) => seq;

    public virtual Sequence? SwitchOFF(Sequence? seq) => seq;

    public virtual void AddPoint()
    {
    }

    /// <summary>Called on the current tool when the step starts.</summary>
    public virtual Sequence? AppearTarget(Sequence? seq) => seq;

    /// <summary>Called on the current tool when the step ends.</summary>
    public virtual Sequence? DisAppearTarget(Sequence? seq) => seq;

    /// <summary>Whether anything has come out of it yet.</summary>
    public virtual bool IsEmitted() => false;

    public virtual bool IsToppingEnd() => false;

    /// <summary>Whether the end button should start to pulse.</summary>
    public virtual bool IsButtonEmphasizeBorder() => false;

    public virtual bool IsShowButton() => true;

    /// <summary>Starts the step's bonus afresh, as the quality bar does, spread over a number of adds.</summary>
    public void CountBonus(int count) => (bonusCount, bonusEarned) = (count, 0);

    /// <summary>Earns the step's bonus by the work done so far, a share from 0 to 1: one add for each share of the count.</summary>
    protected void EarnBonus(float progress)
    {
        for (var due = (int)(Geometry.Clamp01(progress) * bonusCount); bonusEarned < due; bonusEarned++)
        {
            MyUIManager.Instance.QualityBar.ContinuousAdd();
        }
    }

    protected void MarkButton(bool isSelected) => button.Node.Get<ItemButtonID>().SetSelect(isSelected);
}

/// <summary>A tool that can be picked and does nothing.</summary>
public sealed class ToppingPut : ToppingBase;
