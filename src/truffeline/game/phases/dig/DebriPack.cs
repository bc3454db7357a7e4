/*
 * Turns contact with the hammer into a break. The trigger callbacks only keep IsHited up to date;
 * the chunks fly when Crash is called from outside. Init collects the chunks and poses that
 * MyReset restores, so it comes first.
 */
using DavodEdiraz.Vibration;

/// <summary>What one blow breaks: a trigger around a few chunks, which are its node's children.</summary>
public sealed class DebriPack : Behaviour
{
    public float crashSpeed = 1;
    public float speedRandomRate = 0.5f;
    public float angularVel = 1;

    private List<Debri> debris = [];
    private Vector3 defaultPos;
    private Vector3 defaultAngle;

    /// <summary>Raised once its chunks have been let go.</summary>
    public event Action? Crashed;

    public bool IsHited { get; set; }

    public bool IsCrashed { get; set; }

    public void Init()
    {
        (defaultPos, defaultAngle) = (Node.LocalPosition, Node.LocalAngles);
        debris = [.. Node.Children.Select(child => child.Get<Debri>())];
        // The spin given to a chunk is also its upper limit.
        debris.ForEach(chunk => chunk.Init(crashSpeed, speedRandomRate, angularVel, maxAngularVelocity: angularVel));
    }

    public void MyReset()
    {
        (Node.LocalPosition, Node.LocalAngles) = (defaultPos, defaultAngle);
        IsHited = IsCrashed = false;
        debris.ForEach(chunk => chunk.MyReset());
    }

    public void Crash()
    {
        IsCrashed = true;
        VibrationManager.Instance.Vibrate(VibrationManager.VibrationType.NotificationFailure);
        debris.ForEach(chunk => chunk.Crash());
        Crashed?.Invoke();
    }

    /// <summary>
    /// Another collider's entry leaves an earlier hit standing.
    /// </summary>
    protected override void OnTriggerBegin(Collider other) => IsHited |= other.Node.Tag == Tags.Hanmer;

    /// <summary>
    /// Only the hammer's exit withdraws the hit; with any other tag the flag keeps its value.
    /// </summary>
    protected override void OnTriggerEnd(Collider other) => IsHited &= other.Node.Tag != Tags.Hanmer;
}
