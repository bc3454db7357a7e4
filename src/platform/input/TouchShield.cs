namespace Truffeline.Platform;

/// <summary>
/// While one is running, only the UI gets input. To <see cref="Touches"/> a finger that was down is cancelled, and one that
/// comes down meanwhile never exists, even if it outlasts the shield.
/// </summary>
public sealed class TouchShield : Behaviour
{
    protected override void OnEnable() => Runtime.Current.Input.Shields++;

    protected override void OnDisable() => Runtime.Current.Input.Shields--;
}
