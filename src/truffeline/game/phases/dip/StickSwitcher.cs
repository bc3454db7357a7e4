/// <summary>Shows or hides the stick on which an item was dipped.</summary>
public sealed class StickSwitcher : Behaviour
{
    public required Node stick;

    public void StickSetActive(bool flag) => stick.Active = flag;
}
