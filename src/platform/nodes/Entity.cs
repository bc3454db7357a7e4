namespace Truffeline.Platform;

/// <summary>A node or a behaviour: something that can be destroyed while others still refer to it.</summary>
public abstract class Entity
{
    /// <summary>False once destroyed. What is left can still be read, but gets no more hooks.</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => Runtime.Current.Hooks.Condemn(this);

    internal abstract void DestroyNow();
}
