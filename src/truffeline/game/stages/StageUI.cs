/// <summary>A stage's own interface, which fades with the scene's.</summary>
public sealed class StageUI : Behaviour
{
    public List<FadeGroup> stageUI = [];

    public void setUIAlpha(float alpha) => stageUI.ForEach(group => group.Alpha = alpha);
}
