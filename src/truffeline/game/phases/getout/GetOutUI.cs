/// <summary>The get-out phase's screen. The molds shake by themselves, so it never brings its hint up.</summary>
public sealed class GetOutUI : Behaviour
{
    public TutorialWithoutTap? tutorial;

    public void Init()
    {
    }

    public void MyUpdate()
    {
    }
}
