namespace Truffeline.Platform;

/// <summary>A behaviour for a node that has a <see cref="UiRect"/>.</summary>
public abstract class UiBehaviour : Behaviour
{
    [field: Transient]
    public UiRect Rect => field ??= Node.Get<UiRect>();
}
