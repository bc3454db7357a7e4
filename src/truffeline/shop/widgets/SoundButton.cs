using Kestrow;

/// <summary>The mute switch: it is on while the game is silent.</summary>
public sealed class SoundButton : Behaviour
{
    private SwitchButton switchButton = null!;

    public void Switch()
    {
        switchButton.Switch();
        SoundManager.Instance.SwitchSound();
    }

    protected override void OnStart()
    {
        switchButton = Node.Get<SwitchButton>();
        switchButton.Init(UserData.Instance.IsMute);
    }
}
