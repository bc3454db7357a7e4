namespace DavodEdiraz;

/// <summary>How far the activation of a service has come.</summary>
public enum ActiveState
{
    Idle = 0,
    Activating = 1,
    Activated = 2,
    Failed = 3,
}
