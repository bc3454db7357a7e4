/// <summary>The hint that shows how to stir.</summary>
public sealed class MeltPhaseUI : Behaviour
{
    public required TutorialWithoutTap tutorial;

    public void Init() => tutorial.Init();

    public void MyUpdate() => tutorial.MyUpdate();
}
