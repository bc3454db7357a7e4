namespace DavodEdiraz.Analytics;

/// <summary>Stands before an analytics service and holds back all work for it until it has been activated.</summary>
public abstract class ServiceWrapper
{
    private protected volatile ActiveState state;

    public bool IsActivated => state == ActiveState.Activated;

    /// <summary>Runs the action at once on this thread when activated, and otherwise later on the main thread.</summary>
    public void DoAfterActivated(Action action)
    {
        if (IsActivated)
        {
            action();
        }
        else
        {
            MainThread.Run(() => ApplicationStatusDetector.Instance.DoAfterFlagActivated(() => IsActivated, action));
        }
    }
}
