/// <summary>Keeps all the level-up buttons current, since paying at one changes what the others offer.</summary>
public sealed class LevelUpButtonManager : Behaviour
{
    public required List<LevelUpButton> levelUpButtons;

    public void OnButtonPushed() => levelUpButtons.ForEach(button => button.SetButtonState());

    protected override void OnCreate() => levelUpButtons.ForEach(button => button.Init(OnButtonPushed));
}
