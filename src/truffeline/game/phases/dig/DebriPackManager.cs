/// <summary>The packs of one colour, which are its node's children. At most one of them breaks in a frame.</summary>
public sealed class DebriPackManager : Behaviour
{
    private List<DebriPack> debriPacks = [];
    private int debriPackCount;

    public int DebriNum => debriPacks.Count;

    public void Init()
    {
        debriPacks = [.. Node.Children.Select(child => child.Get<DebriPack>())];
        debriPacks.ForEach(pack => pack.Init());
    }

    public void MyReset()
    {
        debriPackCount = debriPacks.Count;
        debriPacks.ForEach(pack => pack.MyReset());
    }

    /// <summary>Breaks the first pack that has been hit. The others that were hit with it need another blow.</summary>
    public void MyUpdate(out int remainDebriNum)
    {
        var isBlowSpent = false;
        foreach (var pack in debriPacks)
        {
            if (pack.IsCrashed || !pack.IsHited)
            {
                continue;
            }

            if (isBlowSpent)
            {
                pack.IsHited = false;
                continue;
            }

            isBlowSpent = true;
            pack.Crash();
            debriPackCount--;
            MyUIManager.Instance.QualityBar.ContinuousAdd();
        }

        remainDebriNum = debriPackCount;
    }
}
