/// <summary>How far a stage moves the reward gauge.</summary>
public sealed class StageGageAmount : Behaviour
{
    public int amount = 20;

    private bool isInit;

    public int Amount => amount;

    /// <summary>Cases give the rewards now, so a stage from the tables adds nothing, whatever is asked.</summary>
    public void Init(int amount)
    {
        if (!isInit)
        {
            isInit = true;
            this.amount = 0;
        }
    }
}
