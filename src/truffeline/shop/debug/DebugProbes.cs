/// <summary>Logs the name of whatever bumps into its node.</summary>
public sealed class DebugCollider : Behaviour
{
    protected override void OnContactBegin(Collider other) => Log.Info(other.Node.Name);
}

/// <summary>Logs the size of its node's box every frame.</summary>
public sealed class DebugGetColliderBound : Behaviour
{
    protected override void OnFrame() => Log.Info(Node.Get<BoxCollider>().Size.ToString("F2", null));
}

/// <summary>Hides its node as the scene starts.</summary>
public sealed class DebugUI : Behaviour
{
    protected override void OnStart() => Node.Active = false;
}
