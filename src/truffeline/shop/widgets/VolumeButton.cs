/*
 * Flips the switch and the vibration manager's Enable flag together, after OnStart has set the
 * switch from that flag so that both begin alike.
 */
using DavodEdiraz.Vibration;

/// <summary>The vibration switch.</summary>
public sealed class VolumeButton : Behaviour
{
    private SwitchButton switchButton = null!;

    public void Switch()
    {
        switchButton.Switch();
        VibrationManager.Instance.SetEnable(!VibrationManager.Instance.Enable);
    }

    protected override void OnStart()
    {
        switchButton = Node.Get<SwitchButton>();
        switchButton.Init(VibrationManager.Instance.Enable);
    }
}
