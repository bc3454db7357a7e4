/// <summary>Gives the mold on its node the hit points listed for its place. The dummy's, the first, has no entry.</summary>
public sealed class MoldHpChanger : Behaviour
{
    public List<int> hp = [];

    protected override void OnStart()
    {
        if (Node.SiblingIndex > 0 && Node.SiblingIndex <= hp.Count)
        {
            Node.Get<Mold>().OverrideHp(hp[Node.SiblingIndex - 1]);
        }
    }
}
