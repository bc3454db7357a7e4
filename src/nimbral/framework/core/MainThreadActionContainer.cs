namespace DavodEdiraz;

/// <summary>
/// Takes actions from any thread and runs them on the main thread, in the frame, late or physics step. It outlives scenes;
/// the first use of <c>Instance</c> must come from the main thread.
/// </summary>
public sealed class MainThreadActionContainer : SingletonBehaviour<MainThreadActionContainer>
{
    private readonly ActionContainer actionContainerOnUpdate = new();
    private readonly ActionContainer actionContainerOnLateUpdate = new();
    private readonly ActionContainer actionContainerOnFixedUpdate = new();

    /// <summary>False on every thread until a container exists.</summary>
    public static bool IsInMainThread => instance != null && Runtime.Current.IsMainThread;

    public void AddActionOnUpdate(Action? action, bool invokesIfInMainThread = false) =>
        Add(actionContainerOnUpdate, action, invokesIfInMainThread);

    public void AddActionOnLateUpdate(Action? action, bool invokesIfInMainThread = false) =>
        Add(actionContainerOnLateUpdate, action, invokesIfInMainThread);

    public void AddActionOnFixedUpdate(Action? action, bool invokesIfInMainThread = false) =>
        Add(actionContainerOnFixedUpdate, action, invokesIfInMainThread);

    public void AddActionOnUpdate(IEnumerator<Wait> routine, bool invokesIfInMainThread = false) =>
        AddActionOnUpdate(() => StartRoutine(routine), invokesIfInMainThread);

    public void AddActionOnLateUpdate(IEnumerator<Wait> routine, bool invokesIfInMainThread = false) =>
        AddActionOnLateUpdate(() => StartRoutine(routine), invokesIfInMainThread);

    public void AddActionOnFixedUpdate(IEnumerator<Wait> routine, bool invokesIfInMainThread = false) =>
        AddActionOnFixedUpdate(() => StartRoutine(routine), invokesIfInMainThread);

    protected override void AwakeValidly() => DontDestroyOnLoad();

    protected override void OnFrame() => actionContainerOnUpdate.Invoke();

    protected override void OnLateFrame() => actionContainerOnLateUpdate.Invoke();

    protected override void OnPhysics() => actionContainerOnFixedUpdate.Invoke();

    private static void Add(ActionContainer queue, Action? action, bool invokesIfInMainThread)
    {
        if (invokesIfInMainThread && IsInMainThread)
        {
            action?.Invoke();
        }
        else if (action != null)
        {
            queue.Add(action);
        }
    }

    internal sealed class ActionContainer
    {
        private readonly List<Action> actions = [];
        private readonly List<Action> copied = [];
        private volatile bool hasActions;

        public void Add(Action action)
        {
            lock (actions)
            {
                actions.Add(action);
                hasActions = true;
            }
        }

        /// <summary>Runs what was added so far, outside the lock. An action that throws ends its batch.</summary>
        public void Invoke()
        {
            if (!hasActions)
            {
                return;
            }

            copied.Clear();
            lock (actions)
            {
                copied.AddRange(actions);
                actions.Clear();
                hasActions = false;
            }

            foreach (var action in copied)
            {
                action();
            }

            copied.Clear();
        }
    }
}
