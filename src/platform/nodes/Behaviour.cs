namespace Truffeline.Platform;

/// <summary>Something a node does. The engine calls its hooks for as long as the node is running.</summary>
public abstract class Behaviour : Entity
{
    private bool isCreated;
    private bool isCreating;

    public Node Node { get; internal set; } = null!;

    /// <summary>A behaviour that is switched off still gets its create hook, but no other until it is switched on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
            {
                Refresh();
            }
        }
    } = true;

    /// <summary>True between the enable hook and the disable hook.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>A bit for each <see cref="Hook"/> whose list holds this behaviour.</summary>
    internal int Listings { get; set; }

    /// <summary>Runs a routine up to its first wait. It goes on until it ends or this behaviour's node stops running.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Current.Routines.Start(this, steps);

    public void StopRoutines() => Runtime.Current.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {Node}";

    /// <summary>Once, when the node first runs.</summary>
    protected virtual void OnCreate() { }

    /// <summary>At every activation.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame hook.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before every physics step.</summary>
    protected virtual void OnPhysics() { }

    /// <summary>
    /// A trigger and another collider have come to overlap. Like the other hooks of meetings, it is called for both, on
    /// the collider's node and on its body's.
    /// </summary>
    protected virtual void OnTriggerBegin(Collider other) { }

    /// <summary>In every physics step of an overlap, the first included.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>Also when the other was switched off, scaled to nothing or destroyed.</summary>
    protected virtual void OnTriggerEnd(Collider other) { }

    /// <summary>Two solids, at least one of them on a simulated body, have run into each other.</summary>
    protected virtual void OnContactBegin(Collider other) { }

    protected virtual void OnFrame() { }

    /// <summary>After all frame hooks, tweens and routines.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a behaviour that had its create hook.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause() { }

    protected virtual void OnResume() { }

    protected virtual void OnQuit() { }

    /// <summary>On joining a node, dormant or not.</summary>
    internal virtual void OnAdded() { }

    /// <summary>Runs whichever of the create, enable and disable hooks are due.</summary>
    internal void Refresh()
    {
        if (!isCreated && IsAlive && Node.IsRunning)
        {
            isCreated = isCreating = true;
            Call(Hook.Create);
            isCreating = false;
        }

        var shouldRun = IsAlive && Enabled && Node.IsRunning;
        if (isCreating || shouldRun == IsRunning)
        {
            return;
        }

        IsRunning = shouldRun;
        if (shouldRun)
        {
            Runtime.Current.Hooks.Enlist(this);
        }

        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal override void DestroyNow()
    {
        Retire();
        Node.Remove(this);
    }

    internal void Retire()
    {
        if (!IsAlive)
        {
            return;
        }

        Enabled = false;
        if (isCreated)
        {
            Call(Hook.Destroy);
        }

        IsAlive = false;
    }

    internal void Call(Meeting meeting, Collider other)
    {
        try
        {
            switch (meeting)
            {
                case Meeting.TriggerBegin: OnTriggerBegin(other); break;
                case Meeting.TriggerStay: OnTriggerStay(other); break;
                case Meeting.TriggerEnd: OnTriggerEnd(other); break;
                case Meeting.ContactBegin: OnContactBegin(other); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{this}: {exception}");
        }
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Physics: OnPhysics(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause: OnPause(); break;
                case Hook.Resume: OnResume(); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{this}: {exception}");
        }
    }
}
