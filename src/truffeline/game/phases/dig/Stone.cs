/// <summary>The chocolate to be broken: a group of packs for each of its colours.</summary>
public sealed class Stone : Behaviour
{
    /// <summary>In colour order.</summary>
    public required List<DebriPackManager> debris;

    /// <summary>Groups that are always there and can be broken, but bring the end no nearer.</summary>
    public List<DebriPackManager> extendedDebri = [];

    /// <summary>How many packs may be left whole, for one colour, for two, and so on.</summary>
    public required List<int> endBorderDebriNum;

    private int chocolateNum;

    public bool IsEnd { get; private set; }

    /// <summary>How many packs have to be broken.</summary>
    public int RequireAttackNum => debris.Take(chocolateNum).Sum(group => group.DebriNum) - EndBorder;

    private int EndBorder => endBorderDebriNum[chocolateNum - 1];

    public void Init()
    {
        debris.ForEach(group => group.Init());
        extendedDebri.ForEach(group => group.Init());
    }

    public void MyReset()
    {
        debris.ForEach(group => group.MyReset());
        extendedDebri.ForEach(group => group.MyReset());
        IsEnd = false;
    }

    public void SetActive(bool isActive) => Node.Active = isActive;

    public void SetChocolateNum(int chocolateNum)
    {
        this.chocolateNum = chocolateNum;
        foreach (var (i, group) in debris.Index())
        {
            group.Node.Active = i < chocolateNum;
        }
    }

    public void MyUpdate()
    {
        var whole = 0;
        for (var i = 0; i < chocolateNum; i++)
        {
            debris[i].MyUpdate(out var remainDebriNum);
            whole += remainDebriNum;
        }

        foreach (var group in extendedDebri)
        {
            group.MyUpdate(out _);
        }

        IsEnd |= whole <= EndBorder;
    }
}
