/// <summary>The hint that shows how to pack.</summary>
public sealed class PackingUI : Behaviour
{
    public required TutorialWithoutTap tutorial;

    public void Init() => tutorial.Init();

    public void MyUpdate() => tutorial.MyUpdate();
}
